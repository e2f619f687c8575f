/*
 * Runs MissionLint over the shipped mission files and over small planted files that each hold one
 * kind of mistake. xUnit creates the class anew for each test case, so each case boots its own
 * town under its own temporary root and tears it down in Dispose. The constructor boots first,
 * then collects the marker and vehicle ids from the running managers and hands them to the lint
 * with two callbacks. The tests then only call checkAll or checkFile and read the problems list.
 */
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

/// <summary>The shipped mission files, checked against the town and the fleet that the game itself builds.</summary>
public sealed class MissionContentLintTests : IDisposable
{
    /// <summary>
    /// The fresh Guid keeps one case's root apart from that of another case or an earlier run.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-lint-" + Guid.NewGuid().ToString("N"));
    readonly EngineHost host;
    readonly MissionLint lint;

    public MissionContentLintTests()
    {
        // The boot has to come first: the manager instances below are used as non-null and read at
        // once.
        host = TownBoot.Open(root);
        var markers = TzMapManager.instance!.getMapMarkers().Keys.ToHashSet();
        // The manager's templates: its id lists are filled only once a profile plays.
        var manager = TzVehicleManager.instance!;
        // Vehicles and trailers go into one set because the lint looks up "trailerID" and the
        // vehicle keys in the same place. Empty slots are skipped before their id is read.
        var fleet = manager.vehicles.Where(v => v != null).Select(v => v.vehicleID)
            .Concat(manager.trailers.Where(t => t != null).Select(t => t.vehicleID)).ToHashSet();
        lint = new MissionLint(TzSystemSettings.getLocalisationPath() + "language.xml", markers, fleet) { build = buildTree, templateExists = path => Resources.Contains(path) };
    }

    /// <summary>
    /// Answers as MissionLint.build expects: null when the tree could be built, otherwise the
    /// reason, which the lint puts behind the file name.
    /// </summary>
    string? buildTree(TzMissionData data)
    {
        var mission = data.createMission(TzMissionGenerator.instance!, null);
        // A null mission alone does not tell the cause, so the host's log is searched for the
        // error written when a value does not fit its field.
        if (mission == null) return host.log.Contains("can't be built", LogLevel.Error) ? "the runtime tree can't be built (a value does not fit its field)" : "the runtime tree can't be built";
        // Only the success of the build matters. The tree is removed at once, so that checkAll
        // does not pile up one mission per file in the running town.
        EngineObject.DestroyImmediate(mission.gameObject);
        return null;
    }

    [Fact]
    public void ShippedFiles_AllListedFilesParse_WithBuiltKinds_KnownTextsMarkersAndVehicles()
    {
        lint.checkAll(TzSystemSettings.getDataPath());
        // The problems are joined into the failure message, so one run shows all of them and not
        // just the first.
        Assert.True(lint.problems.Count == 0, string.Join("\n", lint.problems));
        // Guards against a list that shrinks unnoticed, since a file that is no longer listed is
        // not checked either. Adding or removing a listed mission means changing this number.
        Assert.Equal(66, MissionLint.folders.Sum(f => f.ids.Length));
    }

    /// <summary>
    /// The expected text is only a part of a problem line, because a file may give further problems
    /// and some lines go on after it. For "hovercraft_IOS" the full line ends in "in the fleet
    /// (requiredVehicleA)". The timeout of "soon" passes the reader, which keeps values as text,
    /// and is found only by buildTree.
    /// </summary>
    [Theory]
    [InlineData("<mission><subMission>", "planted.xml: Unexpected end of file")]
    [InlineData("<mission><parameter key=\"headline\">noSuchText</parameter></mission>", "planted.xml: the text \"noSuchText\" of \"headline\" is not in the language table")]
    [InlineData("<mission><subMission><condition type=\"TzConditionDig\" /></subMission></mission>", "planted.xml: no condition kind \"TzConditionDig\"")]
    [InlineData("<mission><subMission><condition type=\"TzConditionOnStart\"><action type=\"TzActionDance\" /></condition></subMission></mission>", "planted.xml: no action kind \"TzActionDance\"")]
    [InlineData("<mission><subMission><parameter key=\"requiredVehicleA\">hovercraft_IOS</parameter></subMission></mission>", "planted.xml: no vehicle \"hovercraft_IOS\" in the fleet")]
    [InlineData("<mission><subMission><condition type=\"TzConditionOnStart\"><parameter key=\"position\">atlantis</parameter></condition></subMission></mission>", "\"atlantis\" of \"position\" is neither a vector nor a marker")]
    [InlineData("<mission><subMission><condition type=\"TzConditionOnStart\"><action type=\"TzActionSetMarker\"><parameter key=\"markerId\">sandbox</parameter></action></condition></subMission></mission>", "planted.xml: the mission marker \"sandbox\" has the id of a town marker")]
    [InlineData("<mission missionType=\"builder\" />", "planted.xml: \"builder\" is not a TzMissionType")]
    [InlineData("<mission><subMission><condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">soon</parameter></condition></subMission></mission>", "planted.xml: the runtime tree can't be built (a value does not fit its field)")]
    [InlineData("<mission><subMission><condition type=\"TzConditionOnStart\"><action type=\"TzActionLoadObject\"><parameter key=\"path\">Objects/Cargo/Unicorn</parameter></action></condition></subMission></mission>", "planted.xml: no template \"Objects/Cargo/Unicorn\" to load")]
    public void PlantedBadFile_GivesANamedFailure(string xml, string expected)
    {
        var folder = MissionFiles.Folder();
        MissionFiles.Write(folder, "planted.xml", xml);
        lint.checkFile(folder, "planted.xml");
        Assert.Contains(lint.problems, p => p.Contains(expected));
    }

    [Fact]
    public void MissingListedFile_IsNamed()
    {
        lint.checkFile(MissionFiles.Folder(), "mission11.xml");
        Assert.Contains(lint.problems, p => p.StartsWith("mission11.xml: Could not find file"));
    }

    public void Dispose()
    {
        // The host is closed before the statics are reset and its folder is deleted. A folder that
        // can't be removed must not fail a test that has passed, so those two exceptions are
        // dropped.
        host.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
