/*
 * Runs MissionReferenceLint over the shipped mission files and over small planted ones, against
 * the templates of a town opened for each test. The constructor boots the town, because the lint
 * looks up stage, object and cargo names in what the booted game has registered. Each test then
 * calls checkAll or checkFile and reads the lint's problems list. Dispose closes the host, resets
 * the game's statics and removes the temporary folder.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions;

/// <summary>The shipped mission files' stages, objects and cargo, checked against the templates of the town the game builds.</summary>
public sealed class MissionReferenceLintTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder; xUnit builds a new instance per test case,
    /// so runs do not meet on disk.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-refs-" + Guid.NewGuid().ToString("N"));
    readonly EngineHost host;
    readonly MissionReferenceLint lint = new();

    /// <summary>
    /// Field initialisers run before this body, so root is already set when the town opens in it.
    /// </summary>
    public MissionReferenceLintTests() => host = TownBoot.Open(root);

    [Fact]
    public void ShippedFiles_LoadOnlyTemplatesAndCargoTheTownHas()
    {
        // checkFile returns silently on a FormatException, so a pass here covers the files that
        // can be read.
        lint.checkAll(TzSystemSettings.getDataPath());
        Assert.True(lint.problems.Count == 0, string.Join("\n", lint.problems));
    }

    /// <summary>
    /// Each row plants one bad reference. In the third, eventMission "true" selects the event root,
    /// so missionNr 5 gives "Events/Event5/" plus "99-StageFinal". Condition rows become children
    /// of the wrapping condition and are reached by recursion.
    /// </summary>
    [Theory]
    [InlineData("<action type=\"TzActionLoadStage\"><parameter key=\"missionNr\">11</parameter><parameter key=\"stageNr\">09</parameter></action>", "TzActionLoadStage loads \"Missions/Mission11/09-Stage\"")]
    [InlineData("<action type=\"TzActionLoadPersistentStage\"><parameter key=\"missionNr\">98</parameter></action>", "loads \"Missions/Mission98/00-StagePersistent\"")]
    [InlineData("<action type=\"TzActionLoadFinalStage\"><parameter key=\"missionNr\">5</parameter><parameter key=\"eventMission\">true</parameter></action>", "loads \"Events/Event5/99-StageFinal\"")]
    [InlineData("<action type=\"TzActionLoadCargoObject\"><parameter key=\"name\">PalletGold</parameter></action>", "TzActionLoadCargoObject loads \"Objects/Cargo/PalletGold\"")]
    [InlineData("<action type=\"TzActionLoadObject\"><parameter key=\"path\">Objects/Cargo/Piano</parameter></action>", "TzActionLoadObject loads \"Objects/Cargo/Piano\"")]
    [InlineData("<condition type=\"TzConditionUnloadCargoTrigger\"><parameter key=\"cargoId\">Piano</parameter></condition>", "TzConditionUnloadCargoTrigger waits for the cargo \"Piano\"")]
    [InlineData("<condition type=\"TzConditionCheckFillLevel\"><parameter key=\"cargoObjectId\">Skip</parameter></condition>", "TzConditionCheckFillLevel waits for the cargo \"Skip\"")]
    public void PlantedBadReference_IsNamed(string inner, string expected)
    {
        var folder = MissionFiles.Folder();
        // TzConditionOnStart waits for no cargo, so the wrapper adds no problem of its own.
        MissionFiles.Write(folder, "planted.xml", $"<mission><subMission><condition type=\"TzConditionOnStart\">{inner}</condition></subMission></mission>");
        lint.checkFile(folder, "planted.xml");
        Assert.Contains(lint.problems, p => p.StartsWith("planted.xml: ") && p.Contains(expected));
    }

    [Fact]
    public void GoodReferences_PassWithoutAProblem()
    {
        var folder = MissionFiles.Folder();
        // The counterpart to the planted rows: names that do exist, in the same nesting, must
        // leave the list empty.
        MissionFiles.Write(folder, "good.xml", "<mission><subMission><condition type=\"TzConditionOnStart\">"
            + "<action type=\"TzActionLoadStage\"><parameter key=\"missionNr\">11</parameter><parameter key=\"stageNr\">01</parameter></action>"
            + "<action type=\"TzActionLoadCargoObject\"><parameter key=\"name\">PalletBricks</parameter></action>"
            + "<condition type=\"TzConditionUnloadCargoTrigger\"><parameter key=\"cargoId\">PalletBricks</parameter></condition>"
            + "</condition></subMission></mission>");
        lint.checkFile(folder, "good.xml");
        Assert.Empty(lint.problems);
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
        // A locked or missing folder must not fail a test that has already passed;
        // DirectoryNotFoundException is an IOException and is swallowed too.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
