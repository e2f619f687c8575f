/*
 * Covers achievements whose conditions are met by a vehicle entering a named place. Each test
 * creates places as scene objects, attaches conditions that name those objects, and calls Load so
 * the manager's init runs over them. After that, vehicleEntered on a place drives the conditions,
 * and the test reads percentCompleted, completed or checkCondition. Where a condition is expected
 * to be met, its place exists before the Load that precedes the visit.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class AchievementConditionTests
{
    /// <summary>
    /// Conditions look a place up by its object name, so the prefix has to match the text given to
    /// rig.Condition: Place("harbour") serves the condition "Location_harbour", while locationName
    /// keeps the bare "harbour".
    /// </summary>
    static TzLocation Place(string name)
    {
        var go = new GameObject("Location_" + name);
        var l = go.AddComponent<TzLocation>();
        l.locationName = name;
        return l;
    }

    /// <summary>In order, a met place after an unmet one counts nothing and is forgotten; without order every met place counts.</summary>
    [Theory]
    [InlineData(true, "B,C", 0f, "")]
    [InlineData(true, "A,B,C", 100f, "A,B,C")]
    [InlineData(true, "A,C", 33.33f, "A")]
    [InlineData(true, "B,A,C", 33.33f, "A")]
    [InlineData(true, "B,C,A,B,C", 100f, "A,B,C")]
    [InlineData(false, "B,C", 66.67f, "B,C")]
    [InlineData(false, "C,B,A", 100f, "A,B,C")]
    public void PlacesCountInTheirOrderWhenOrderMatters(bool ordered, string visits, float percent, string stillMet)
    {
        using var rig = new AchievementRig();
        var places = new[] { "A", "B", "C" }.ToDictionary(n => n, Place);
        var a = rig.Add("001_tour", "tour", points: 10);
        a.orderOfConditionsImportant = ordered;
        var conditions = places.Keys.ToDictionary(n => n, n => rig.Condition(a, "Location_" + n));
        rig.Load();
        // With order, "B,A,C" gives 33.33: B arrives before A and counts nothing, A counts as one
        // of three, and C comes while B is still unmet. Only A is left as met.
        foreach (var v in visits.Split(',')) places[v].vehicleEntered("truck");
        Assert.Equal(percent, a.percentCompleted, 1);
        Assert.Equal(percent == 100f, a.completed);
        // A completed achievement drops its conditions, so they are asked only while it is
        // incomplete; the stillMet text of the 100 percent rows is not compared.
        if (!a.completed)
            Assert.Equal(stillMet, string.Join(",", conditions.Where(c => c.Value.checkCondition()).Select(c => c.Key)));
    }

    [Theory]
    [InlineData("", "truck", true)]
    [InlineData("roller", "truck", false)]
    [InlineData("roller", "roller", true)]
    public void APlaceConditionMayAskForOneVehicle(string wanted, string arriving, bool met)
    {
        using var rig = new AchievementRig();
        var harbour = Place("harbour");
        Place("sawmill");
        var a = rig.Add("001_harbour", "harbour");
        var c = rig.Condition(a, "Location_harbour", wanted);
        rig.Load();
        // The right vehicle enters the wrong place first, which shows that the condition checks
        // the place as well as the vehicle.
        GameObject.Find("Location_sawmill")!.GetComponent<TzLocation>()!.vehicleEntered(wanted == "" ? "truck" : wanted);
        Assert.False(c.checkCondition());
        harbour.vehicleEntered(arriving);
        Assert.Equal(met, a.completed);
    }

    /// <summary>Exit to title empties the event bus and builds a new town; the place achievements must hear the new town's zones.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlaceAchievementsWorkAfterExitToTitle(bool newManager)
    {
        using var rig = new AchievementRig();
        var oldHarbour = Place("harbour");
        var a = rig.Add("001_harbour", "harbour");
        rig.Condition(a, "Location_harbour");
        rig.Load();

        TzEventManager.clearData();
        // Removal is immediate because the new place gets the same object name; a lookup by name
        // must not find the old one.
        EngineObject.DestroyImmediate(oldHarbour.gameObject);
        var harbour = Place("harbour");
        // Without a new manager the same achievement and condition are initialised a second time
        // and must subscribe again. With one, the old achievements went with their parent object,
        // so both are rebuilt.
        if (newManager)
        {
            rig.NewManager();
            a = rig.Add("001_harbour", "harbour");
            rig.Condition(a, "Location_harbour");
        }
        rig.Load();
        harbour.vehicleEntered("truck");
        Assert.True(a.completed);
    }

    [Fact]
    public void AMissingPlaceIsLoggedAndNeverMet()
    {
        using var rig = new AchievementRig();
        var a = rig.Add("001_nowhere", "nowhere");
        var c = rig.Condition(a, "Location_atlantis");
        rig.Load();
        Place("harbour").vehicleEntered("truck");
        Assert.True(rig.game.Logged("no place \"Location_atlantis\""));
        Assert.False(c.checkCondition());
        Assert.False(a.completed);
    }
}
