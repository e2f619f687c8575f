/*
 * Pins down how mission XML becomes TzMissionData and how the text parameters in it are used
 * afterwards. Files go through MissionFiles.Read, which writes the text to disk and calls the real
 * reader, so file names and parser errors are covered too. The later tests take parameters alone:
 * getParameter looks a value up in a list, while init writes it into a field of an object. The two
 * differ on duplicates and on unfitting values, and the cases here hold both behaviours fixed.
 */
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Town;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions;

public sealed class MissionFileTests
{
    /// <summary>
    /// Kinds are mixed on purpose: a parameter follows the tasks, an action follows a nested
    /// condition, and an unknown element stands between known ones.
    /// </summary>
    const string Nested = """
        <mission missionType="Tutorial" siteType="None">
          <parameter key="headline">h1</parameter>
          <subMission displaySubMission="0">
            <parameter key="profit">100</parameter>
            <condition type="TzConditionOnStart" priority="NotImportant">
              <action type="TzActionLog"><parameter key="logText">a</parameter></action>
              <unknown />
              <condition type="TzConditionTimeout"><parameter key="seconds">2,5</parameter></condition>
              <action type="TzActionSetMoney" />
            </condition>
          </subMission>
          <connectedSiteId>site7</connectedSiteId>
          <subMission />
          <parameter key="description">d1</parameter>
        </mission>
        """;

    [Fact]
    public void NestedFile_KeepsOrderPerKind_InterleavedKindsAndUnknownElementsIgnored()
    {
        var d = MissionFiles.Read(Nested);
        Assert.Equal((TzMissionType.Tutorial, TzSiteType.None, "site7"), (d.missionType, d.siteType, d.connectedSiteId));
        Assert.Equal(["headline", "description"], d.parameter.Select(p => p.key));
        Assert.Equal(2, d.subMissions.Count);
        // "0" reads as false, and the second task, which lacks the attribute, is displayed by
        // default.
        Assert.False(d.subMissions[0].displaySubMission);
        Assert.True(d.subMissions[1].displaySubMission);
        var c = Assert.Single(d.subMissions[0].conditions);
        Assert.Equal(TzMissionConditionPriority.NotImportant, c.priority);
        // The two actions are neighbours here although a nested condition stands between them in
        // the file. Order is kept within a kind, not across kinds.
        Assert.Equal(["TzActionLog", "TzActionSetMoney"], c.actions.Select(a => a.type));
        Assert.Equal("TzConditionTimeout", Assert.Single(c.conditions).type);
        Assert.Null(d.startCondition);
    }

    /// <summary>
    /// The id is the file name without its extension. Only the builder type drops the closing
    /// letter for the name: "mission31B" gives "mission31" there and stays whole for a construction
    /// mission. The preview path is built from the name, so such builder variants share one
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("mission31B.xml", "Builder", "mission31B", "mission31")]
    [InlineData("mission31B.xml", "Construction", "mission31B", "mission31B")]
    [InlineData("tutorial01a-Deposittipper.xml", "Tutorial", "tutorial01a-Deposittipper", "tutorial01a-Deposittipper")]
    public void FileNameGivesIdAndName(string file, string type, string id, string name)
    {
        var d = MissionFiles.Read($"<mission missionType=\"{type}\" />", file);
        Assert.Equal((id, name), (d.missionId, d.missionName));
        Assert.Equal("Missions/" + name + "/missionPreview", d.getPreviewImagePath());
    }

    /// <summary>
    /// Parser errors and unknown values must both arrive as a FormatException that starts with the
    /// file name, since callers such as MissionLint catch only that type. Enum names are
    /// case-sensitive here: "tutorial" is refused where "Tutorial" is read. A root with the right
    /// local name in a foreign namespace is refused as well.
    /// </summary>
    [Theory]
    [InlineData("", "Root element is missing")]
    [InlineData("<mission><subMission>", "Unexpected end of file")]
    [InlineData("not xml at all", "Data at the root level is invalid")]
    [InlineData("<!DOCTYPE mission [<!ENTITY x \"y\">]><mission/>", "DTD")]
    [InlineData("<mission missionType=\"tutorial\"/>", "\"tutorial\" is not a TzMissionType")]
    [InlineData("<mission siteType=\"Park\"/>", "\"Park\" is not a TzSiteType")]
    [InlineData("<mission><subMission><condition priority=\"important\"/></subMission></mission>", "\"important\" is not a TzMissionConditionPriority")]
    [InlineData("<mission><subMission displaySubMission=\"yes\"/></mission>", "\"yes\" is not a boolean")]
    [InlineData("<Mission/>", "the root element is not \"mission\"")]
    [InlineData("<mission xmlns=\"urn:x\"/>", "the root element is not \"mission\"")]
    public void BadFile_FailsNamingTheFileAndTheFault(string xml, string fragment)
    {
        var e = Assert.Throws<FormatException>(() => MissionFiles.Read(xml, "bad.xml"));
        Assert.StartsWith("bad.xml: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void MissingFile_FailsNamingTheFile()
    {
        // The folder exists but is empty, so the missing file itself is the cause.
        var e = Assert.Throws<FormatException>(() => TzMissionReader.readFile(MissionFiles.Folder(), "absent.xml"));
        Assert.StartsWith("absent.xml: ", e.Message);
    }

    /// <summary>
    /// With profit given as 1500 and then 900, the lookup stops at the first and returns 1500,
    /// while init runs through the list in order and leaves 900 in the field. An empty element
    /// gives "", a missing key gives null.
    /// </summary>
    [Fact]
    public void Parameters_FirstMatchIsLookedUp_LastOneSetsTheField_EmptyTextIsNotNone()
    {
        using var game = new TestGame();
        var d = MissionFiles.Read("""
            <mission><subMission>
              <parameter key="profit">1500</parameter><parameter key="headline"></parameter><parameter key="profit">900</parameter>
            </subMission></mission>
            """);
        var s = d.subMissions[0];
        Assert.Equal(1500, s.getProfit());
        Assert.Equal("", s.getHeadline());
        Assert.Null(TzMissionParameterData.getParameter<string>(s.parameter, "missing"));
        var sub = game.Add<TzSubMission>();
        foreach (var p in s.parameter) p.init(sub);
        Assert.Equal(900, sub.profit);
    }

    /// <summary>
    /// Only the three transform keys look for a marker: "spot" under "headline" stays "spot". A
    /// value that is already a vector, or that names no known marker, also comes back as it was.
    /// </summary>
    [Theory]
    [InlineData("position", "spot", "10/2/-4")]
    [InlineData("position", "12/0/7.5", "12/0/7.5")]
    [InlineData("rotation", "spot", "0/90/0")]
    [InlineData("scale", "spot", "2/3/4")]
    [InlineData("headline", "spot", "spot")]
    [InlineData("position", "nowhere", "nowhere")]
    public void MarkerIdUnderATransformKey_BecomesTheMarkersVector_Permanently(string key, string value, string expected)
    {
        using var rig = new PlacesRig();
        var go = new GameObject("spot");
        go.transform.position = new System.Numerics.Vector3(10, 2, -4);
        go.transform.eulerAngles = new System.Numerics.Vector3(0, 90, 0);
        go.transform.localScale = new System.Numerics.Vector3(2, 3, 4);
        var marker = go.AddComponent<TzMapMarker>();
        marker.markerId = "spot";
        rig.map.addMapMarker("spot", marker);
        var list = new List<TzMissionParameterData> { new() { key = key, value = value } };
        var got = TzMissionParameterData.getParameter<string>(list, key)!;
        // The looked-up vector replaces the marker id in the list itself, so later reads get the
        // position found first, even if the marker moves afterwards.
        Assert.Same(got, list[0].value);
        // Vectors are compared by distance, as a rotation read back from a transform may differ in
        // its last digits. Other results must match as text.
        if (expected.Contains('/') && got.Contains('/'))
            Assert.True(System.Numerics.Vector3.Distance(TzUtility.convertToVector3(expected), TzUtility.convertToVector3(got)) < 1e-3f, got);
        else Assert.Equal(expected, got);
    }

    /// <summary>
    /// Three fields that init may set, then one member for each reason to leave it alone: static,
    /// property and read-only.
    /// </summary>
    public sealed class Target
    {
        public int count;
        public float share;
        public TzMissionState state;
        public static int shared;
        public int Prop { get; set; }
        public readonly int fixedValue = 1;
    }

    /// <summary>
    /// Keys must match a field's name exactly, so "Count" sets nothing and raises no error. Enum
    /// values are looser than in the reader's attributes: "done" gives Done, and an unknown word
    /// gives NotAvailable. A decimal comma is accepted, so "0,25" becomes 0.25.
    /// </summary>
    [Theory]
    [InlineData("count", "7", "count=7")]
    [InlineData("share", "0,25", "share=0.25")]
    [InlineData("state", "done", "state=Done")]
    [InlineData("state", "Nonsense", "state=NotAvailable")]
    [InlineData("shared", "5", "")]
    [InlineData("Prop", "5", "")]
    [InlineData("fixedValue", "5", "")]
    [InlineData("Count", "5", "")]
    public void Init_SetsOnlyPublicInstanceFieldsByExactName(string key, string value, string expected)
    {
        // The state starts as Active so that falling back to NotAvailable shows up as a change.
        var t = new Target { state = TzMissionState.Active };
        new TzMissionParameterData { key = key, value = value }.init(t);
        var seen = new List<string>();
        if (t.count != 0) seen.Add("count=" + t.count);
        if (t.share != 0) seen.Add("share=" + t.share.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (t.state != TzMissionState.Active) seen.Add("state=" + t.state);
        Assert.Equal(expected, string.Join(",", seen));
        // Checked in each case, so a write to a member that must be skipped is seen whichever key
        // caused it.
        Assert.Equal((0, 0, 1), (Target.shared, t.Prop, t.fixedValue));
    }

    /// <summary>
    /// Unlike an enum, a number has no fallback: even empty text throws, and the message must name
    /// the key so that the parameter can be found in the file.
    /// </summary>
    [Theory]
    [InlineData("count", "many")]
    [InlineData("count", "")]
    public void Init_WrongTypeForANumberIsADataFault(string key, string value)
    {
        var e = Assert.Throws<FormatException>(() => new TzMissionParameterData { key = key, value = value }.init(new Target()));
        Assert.Contains(key, e.Message);
    }

    /// <summary>
    /// The lookup goes by this exact spelling, so the key must change in the files and the code
    /// together. A missing key means repeatable.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("<parameter key=\"repeatabale\">false</parameter>", false)]
    [InlineData("<parameter key=\"repeatabale\">TRUE</parameter>", true)]
    public void Repeatable_UnlessTheMisspelledKeySaysFalse(string parameter, bool expected) =>
        Assert.Equal(expected, MissionFiles.Read($"<mission>{parameter}</mission>").isRepeatable());
}
