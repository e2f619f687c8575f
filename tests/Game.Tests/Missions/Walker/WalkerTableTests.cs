/*
 * Builds small contracts from XML text, runs them through MissionWalker in a booted town and
 * compares the walk's report with the row's expectation. The string helpers at the top assemble
 * the tasks, and the test method replaces the position marks, wraps each task in a subMission and
 * plants the parsed data in the generator. Rows with a stuck task of -1 must finish and be paid;
 * the others must stop at the given task, condition kind and reason. The town has to be booted
 * first, because the positions are measured from the player's vehicle.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// The walker itself, on small missions planted in the real town: each row is the tasks of a contract (one
/// condition tree each, "{near}" standing for a point 25 m beside the player's vehicle) and what the walk must end
/// with: finished with every check held, or stuck in the named task and condition kind for the named reason.
/// </summary>
public sealed class WalkerTableTests(ITestOutputHelper output)
{
    /// <summary>
    /// Left open on purpose: a row puts actions and the awaited condition after it as children and
    /// closes it with End.
    /// </summary>
    const string Start = "<condition type=\"TzConditionOnStart\">";
    const string End = "</condition>";

    /// <summary>
    /// Values go into the XML unescaped, so a row may not use characters such as &amp; or &lt; in
    /// them.
    /// </summary>
    static string p(string key, string value) => $"<parameter key=\"{key}\">{value}</parameter>";
    static string action(string type, params (string key, string value)[] ps) => $"<action type=\"{type}\">" + string.Concat(ps.Select(x => p(x.key, x.value))) + "</action>";
    static string condition(string type, params (string key, string value)[] ps) => $"<condition type=\"{type}\">" + string.Concat(ps.Select(x => p(x.key, x.value))) + "</condition>";

    /// <summary>
    /// The columns are the row's name, its tasks separated by "|", the zero-based index of the task
    /// it must get stuck in (-1 for a walk that finishes), the stuck condition's kind and a part of
    /// the reason. For finishing rows the last two are not read.
    /// </summary>
    public static TheoryData<string, string, int, string, string> rows => new()
    {
        {
            "a zone to drive into, shown by a marker",
            Start + action("TzActionSetMarker", ("markerId", "walkTarget"), ("position", "{near}"), ("markerType", "CurrentMissionTarget"))
                + condition("TzConditionVehicleTrigger", ("useConstructionSpace", "false"), ("position", "{near}"), ("scale", "8/6/8")) + End,
            -1, "", ""
        },
        {
            "a dialogue, a popup and a start window, each waited on",
            Start + action("TzActionDialogue", ("title", "advisorWelcomeHeader"), ("textA", "advisorWelcome01"), ("textB", "advisorWelcome02"))
                + condition("TzConditionOnDialogueEnd") + End
            + "|" + Start + action("TzActionPopUpWindow", ("header", "purchaseHeader"), ("text", "purchaseText")) + condition("TzConditionOnClosePopUp") + End
            + "|" + Start + action("TzActionStartWindow", ("startText", "m11_desc"), ("preset", "Digging")) + condition("TzConditionOnStartWindowEnd") + End,
            -1, "", ""
        },
        {
            "a button of the display, a tablet page and a timeout",
            condition("TzConditionButtonPressed", ("id", "hudButtonTablet"))
            + "|" + condition("TzConditionScreenOpened", ("id", "tabletScreenVehicles"))
            + "|" + condition("TzConditionTimeout", ("seconds", "3")),
            -1, "", ""
        },
        {
            "switching into the mini excavator and into its digging mode",
            condition("TzConditionVehicleEnter", ("vehicleId", "miniExcavator_IOS")) + "|" + condition("TzConditionVehicleFunctionGroup", ("functionGroup", "miniExcavator")),
            -1, "", ""
        },
        {
            "two pallets to set down in a zone",
            Start + action("TzActionLoadCargoObject", ("name", "PalletBricks"), ("nrOfObjects", "2"), ("startPosition", "{near}"))
                + condition("TzConditionUnloadCargoTrigger", ("cargoId", "PalletBricks"), ("count", "2"), ("useConstructionSpace", "false"), ("position", "{far}"), ("scale", "10/4/10")) + End,
            -1, "", ""
        },
        {
            "a pit to dig with the mini excavator",
            Start + action("TzActionLoadStage", ("missionNr", "91"), ("stageNr", "01")) + condition("TzConditionDigging", ("minProgress", "0.8")) + End,
            -1, "", ""
        },
        {
            "three pallets wanted where one is loaded",
            Start + action("TzActionLoadCargoObject", ("name", "PalletBricks"), ("nrOfObjects", "1"), ("startPosition", "{near}"))
                + condition("TzConditionUnloadCargoTrigger", ("cargoId", "PalletBricks"), ("count", "3"), ("useConstructionSpace", "false"), ("position", "{far}"), ("scale", "10/4/10")) + End,
            0, nameof(TzConditionUnloadCargoTrigger), "1 of 3 loads \"PalletBricks\" set down in the zone"
        },
        {
            "a button nobody registered",
            Start + condition("TzConditionTimeout", ("seconds", "1")) + End + "|" + condition("TzConditionButtonPressed", ("id", "hudButtonNowhere")),
            1, nameof(TzConditionButtonPressed), "no button \"hudButtonNowhere\" is registered"
        },
        {
            "a zone for a vehicle the file does not require",
            condition("TzConditionVehicleTrigger", ("vehicleId", "excavator_IOS"), ("useConstructionSpace", "false"), ("position", "{near}"), ("scale", "8/6/8")),
            0, nameof(TzConditionVehicleTrigger), "the vehicle \"excavator_IOS\" is not owned"
        },
    };

    /// <summary>
    /// Positions are written as x/y/z with a decimal point whatever the machine's culture; a
    /// decimal comma would change the text of the coordinates.
    /// </summary>
    static string text(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X}/{p.Y}/{p.Z}");

    /// <summary>A stage with a one-tile digging ground at the point, its middle to be dug a metre deep.</summary>
    static GameObject pitStage(Vector3 at)
    {
        // The given point is the tile's corner, so the middle lies half a tile further along x and
        // z. Heights are -1 where both distances from that middle are under 3, a square 6 units
        // wide, and 0 elsewhere.
        var stage = GameObject.CreateTemplate("WalkPitStage");
        var centre = at + new Vector3(TzDiggingPlane.Size / 2, 0f, TzDiggingPlane.Size / 2);
        DiggingGroundBuilder.Build("walkPit", at, 1, 1, (x, z) => MathF.Abs(x - centre.X) < 3f && MathF.Abs(z - centre.Z) < 3f ? -1f : 0f, parent: stage.transform);
        return stage;
    }

    [Theory]
    [MemberData(nameof(rows))]
    public void Walk_FinishesOrNamesTheStuckTaskAndWhy(string name, string tasks, int stuckTask, string stuckKind, string why)
    {
        // Each row boots its own town, so nothing planted by one row is left for the next. With no
        // name given, all rows share the same random seed.
        using var town = new WalkTown();
        var v = TzVehicleManager.getCurrentVehicle()!;
        var near = v.transform.position + new Vector3(25f, 0f, 0f);
        // Lies on the other side of the vehicle from the near point, 55 units away along x and 10
        // along z, so a pallet loaded at the near point cannot already stand in the far zone.
        var far = v.transform.position + new Vector3(-30f, 0f, 10f);
        string xml = tasks.Replace("{near}", text(near)).Replace("{far}", text(far));
        // The path matches missionNr 91 and stageNr 01 of the digging row's load action. It is
        // registered for each row, though the other rows never ask for it, and 40 units off along
        // z to stay clear of the near and far points.
        Resources.Register("Missions/Mission91/01-Stage", pitStage(v.transform.position + new Vector3(0f, 0f, 40f)));
        // Each part between "|" becomes one subMission with a profit of 1000 and the mini
        // excavator as its required vehicle, so "|" cannot occur inside a parameter. The
        // excavator_IOS row depends on this: that vehicle is not among the required ones.
        var data = MissionRig.Data("walkPlanted", "<mission missionType=\"Construction\" siteType=\"None\">" + p("headline", "m11_head")
            + string.Concat(xml.Split('|').Select(t => "<subMission>" + p("headline", "m11_s0") + p("profit", "1000") + p("requiredVehicleA", "miniExcavator_IOS") + t + "</subMission>")) + "</mission>");
        // Planted under its own id before the walk starts, since the contract comes from no
        // mission file.
        WalkContext.generator.completeData[data.missionId] = data;

        // Only walks expected to finish also go through a reload of the profile; a stuck one is
        // judged as it stands.
        var report = MissionWalker.Walk(town, data, reloadProfile: stuckTask < 0);

        output.WriteLine($"{name}: {report}");
        if (stuckTask < 0)
        {
            // Finishing is not enough: a walk that reached the end but noted a problem on the way
            // fails too.
            Assert.True(report.finished && report.problems.Count == 0, report.ToString());
            Assert.Equal(WalkFile.pay(data), report.moneyPaid);
            Assert.True(report.experienceGained > 0, "no experience for a paid mission");
            return;
        }
        Assert.False(report.finished, report.ToString());
        // Compared as a pair, so a failure shows the task and the kind together.
        Assert.Equal((stuckTask, stuckKind), (report.taskIndex, report.stuckKind));
        Assert.Contains(why, report.why);
    }
}
