/*
 * Feeds small mission texts to MissionLint.placeholderReason, which must name a reason for a
 * placeholder and return null for a real mission. The constants are building blocks that the rows
 * combine into whole files.
 */
namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>The lint's rule for placeholder files, which the walk classes skip and which must all be gone in the end.</summary>
public sealed class PlaceholderRuleTests
{
    const string Never = "<startCondition><parameter key=\"conditionType\">IsMissionFinished</parameter><parameter key=\"missionId\">never</parameter></startCondition>";
    /// <summary>
    /// Logs and waits five seconds, with nothing for the player to do.
    /// </summary>
    const string Wait = "<condition type=\"TzConditionOnStart\"><action type=\"TzActionLog\"><parameter key=\"logText\">x</parameter></action>"
        + "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">5</parameter></condition></condition>";
    const string Play = "<condition type=\"TzConditionOnStart\"><condition type=\"TzConditionOnDialogueEnd\" /></condition>";

    /// <summary>
    /// A wait for "never" decides the matter even when a playable task follows, while one playable
    /// task beside a timeout task is enough to make a mission real.
    /// </summary>
    [Theory]
    [InlineData("<mission missionType=\"Event\" siteType=\"None\">" + Never + "</mission>", "waits for the mission \"never\"")]
    [InlineData("<mission missionType=\"Tutorial\" siteType=\"None\">" + Never + "<subMission>" + Play + "</subMission></mission>", "waits for the mission \"never\"")]
    [InlineData("<mission />", "it has no task")]
    [InlineData("<mission><subMission>" + Wait + "</subMission><subMission>" + Wait + "</subMission></mission>", "only wait out timeouts")]
    [InlineData("<mission><subMission>" + Wait + "</subMission><subMission>" + Play + "</subMission></mission>", null)]
    [InlineData("<mission><startCondition><parameter key=\"conditionType\">IsMissionFinished</parameter><parameter key=\"missionId\">tutorial00-Start</parameter></startCondition>"
        + "<subMission>" + Play + "</subMission></mission>", null)]
    public void APlaceholder_IsNamedWithItsReason_ARealMissionIsNot(string xml, string? reason)
    {
        var why = MissionLint.placeholderReason(MissionFiles.Read(xml));
        // A null result also fails the Contains branch, so an unnoticed placeholder cannot pass.
        if (reason == null) Assert.Null(why);
        else Assert.Contains(reason, why);
    }
}
