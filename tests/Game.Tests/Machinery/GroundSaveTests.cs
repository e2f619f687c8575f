/*
 * Checks that heights and progress marks of a ground survive a trip through a TzProfile, and when
 * they are dropped. The usual path is to set currentProfile, build a ground through Loaded, change
 * it, call storeData, destroy it and build another with the same name, whose tiles find their
 * saved data by the same ids. Two events are covered as well: resetDiggingTerrain, which flattens
 * grounds that ask for it, and profileLoaded, which makes a standing ground take its heights from
 * the new current profile.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.GroundFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class GroundSaveTests
{
    /// <summary>
    /// Ticks the game until the ground reports isLoaded, and fails if that does not happen within
    /// the limit of 50. Restored heights and colours are checked only after this wait.
    /// </summary>
    static TzDiggingTerrainParent Loaded(TestGame game, TzDiggingTerrainParent g)
    {
        Assert.True(game.host.TickUntil(() => g.isLoaded, 50));
        return g;
    }

    /// <summary>
    /// Digs a 5 × 5 pit centred on Local(5, 4), each vertex going down four times by 0.5 to -2. The
    /// tile's firstVertex turns its own index into one in the ground's vertex list. The changed
    /// tiles are updated before the list of them is cleared.
    /// </summary>
    static void DigPit(TzDiggingTerrainParent g, int tile)
    {
        var t = g.children[tile];
        for (int row = 2; row <= 6; row++)
            for (int col = 3; col <= 7; col++)
            {
                int i = t.firstVertex + Local(col, row);
                for (int k = 0; k < 4; k++) g.changeHeight(i, -0.5f, g.maxDepth, 2, true);
            }
        g.updateChangedChildrenVertices();
        g.clearChangedChildren();
    }

    /// <summary>
    /// Replaces the caller's ground, hence the ref: the old variable would otherwise still point at
    /// the destroyed one. A tick passes between destroying and building because both grounds use
    /// the same tile ids. The size must stay 2 × 1 to match what the caller saved.
    /// </summary>
    static void Rebuild(TestGame game, ref TzDiggingTerrainParent g, Action<TzDiggingTerrainParent>? setup = null, Func<int, int, float>? target = null)
    {
        EngineObject.Destroy(g.gameObject);
        game.host.Tick();
        g = Loaded(game, Make(2, 1, setup, target));
    }

    [Fact]
    public void AProfileWithAPitRestoresThePitTileByTile()
    {
        using var game = new TestGame();
        // The profile is made current before the ground is built, so that the tiles are there to
        // be stored by storeData.
        var profile = TzProfileManager.currentProfile = new TzProfile();
        int pitCentre = Local(5, 4);
        var g = Loaded(game, Make(2, 1, target: (t, i) => t == 1 && i == pitCentre ? -2f : 0f));
        DigPit(g, 1);
        var dug = g.children[1].GetVerticesPosition();
        Assert.Equal(-2f, dug[pitCentre]);
        profile.storeData();
        // One object is stored per tile, the untouched one included.
        Assert.Equal(2, profile.xmlData.Count);

        // The goal is given again because it decides the colour: the centre comes back as stone,
        // while Local(4, 4), just as deep but with a goal of 0, comes back as earth.
        Rebuild(game, ref g, target: (t, i) => t == 1 && i == pitCentre ? -2f : 0f);
        Assert.Equal(dug, g.children[1].GetVerticesPosition());
        Assert.Equal(-2f, g.vertices[g.children[1].firstVertex + pitCentre].worldPosition.Y);
        // The collider is checked apart from the vertex records, at the same column 5 and row 4 as
        // the pit centre.
        Assert.Equal(-2f, g.children[1].meshCollider!.GetHeight(5, 4));
        Assert.Equal(DiggingColors.stone, g.vertices[g.children[1].firstVertex + pitCentre].color with { g = 0 });
        Assert.Equal(DiggingColors.earth, g.vertices[g.children[1].firstVertex + Local(4, 4)].color with { g = 0 });
        Assert.All(g.children[0].GetVerticesPosition(), h => Assert.Equal(0f, h));
    }

    [Fact]
    public void WrongLengthIsIgnored_AndNothingIsWrittenWithoutSaveTerrain()
    {
        using var game = new TestGame();
        var profile = TzProfileManager.currentProfile = new TzProfile();
        var o = new TzRestorableXmlObject { id = "ground-tile-0-0" };
        // Three heights cannot fill a plane of 121 vertices, so the tile stays flat and a line is
        // logged.
        o.parameter.Add(new TzRestorableXmlParameter("ground-tile-0-0", TzUtility.convertFromFloatArray([-1f, -1f, -1f])));
        profile.xmlData.Add(o);
        var g = Loaded(game, Make(2, 1));
        Assert.All(g.children[0].GetVerticesPosition(), h => Assert.Equal(0f, h));
        Assert.True(game.Logged("TzDiggingTerrain: saved heights"));

        var off = Loaded(game, Make(1, 1, s => s.saveTerrain = false, name: "nosave"));
        off.changeHeight(Local(5, 5), -1, -3, 2, true);
        off.startTargetPosition = -4;
        profile.storeData();
        // With saveTerrain off the tile still has its object in the profile, but without
        // parameters.
        Assert.Empty(profile.xmlData.Single(x => x.id == "nosave-tile-0-0").parameter);
        Assert.Equal(-4f, off.startTargetPosition);
    }

    [Fact]
    public void ConcreteAndRollerProgressFlagsComeBack()
    {
        using var game = new TestGame();
        var profile = TzProfileManager.currentProfile = new TzProfile();
        int poured = Local(5, 5);
        var floor = Loaded(game, Make(1, 1, s => { s.concreteTerrain = true; s.concreteMaxHeight = 0.5f; }, name: "floor"));
        floor.changeHeight(poured, 0.2f, -3, 2, true);
        floor.changeColor(poured, DiggingColors.concrete);
        // Carries the vertex colours over to the tile's colour array, which is what the test reads
        // after the reload.
        floor.updateColors();
        var roller = Loaded(game, Make(1, 1, s => s.plattmakerTerrain = true, target: (t, i) => 1f, name: "roller"));
        roller.vertices[poured].color = roller.vertices[poured].color with { g = 0.3f };
        roller.updateColors();
        profile.storeData();
        Assert.Contains(profile.xmlData.Single(x => x.id == "floor-tile-0-0").parameter, p => p.id == "storedProgress-floor-tile-0-0");

        EngineObject.Destroy(floor.gameObject);
        EngineObject.Destroy(roller.gameObject);
        game.host.Tick();
        floor = Loaded(game, Make(1, 1, s => { s.concreteTerrain = true; s.concreteMaxHeight = 0.5f; }, name: "floor"));
        roller = Loaded(game, Make(1, 1, s => s.plattmakerTerrain = true, target: (t, i) => 1f, name: "roller"));
        Assert.Equal(DiggingColors.concrete, floor.children[0].colors[poured]);
        Assert.Equal(0.2f, floor.vertices[poured].worldPosition.Y, 5);
        Assert.Equal(DiggingColors.grass, floor.children[0].colors[Local(2, 2)]);
        // Only the fact of compaction is kept, not its shade: 0.3 was stored and 0.8 comes back,
        // while an untouched vertex stays at 0.
        Assert.Equal(0.8f, roller.children[0].colors[poured].g);
        Assert.Equal(0f, roller.children[0].colors[Local(2, 2)].g);
    }

    [Fact]
    public void ResetFlattensOnlyListeningGrounds_AndClearsCompaction()
    {
        using var game = new TestGame();
        TzProfileManager.currentProfile = new TzProfile();
        int idx = Local(5, 5);
        var listening = Loaded(game, Make(1, 1, s => s.resetOnMissionStart = true, target: (t, i) => i == idx ? -2f : 0f, name: "site"));
        var sandbox = Loaded(game, Make(1, 1, name: "sandbox"));
        var roller = Loaded(game, Make(1, 1, s => { s.plattmakerTerrain = true; s.resetOnMissionStart = true; }, target: (t, i) => 1f, name: "roll"));
        listening.changeHeight(idx, -0.5f, -3, 2, true);
        listening.updateChangedChildrenVertices();
        Assert.Equal(0f, listening.getProgress());
        // The first query sets the baseline at -0.5. After the next cut the height is -1.25, so
        // progress is (-1.25 + 0.5) / (-2 + 0.5) = 0.5.
        Assert.Equal(-0.5f, listening.startTargetPosition);
        listening.changeHeight(idx, -0.75f, -3, 2, true);
        listening.updateChangedChildrenVertices();
        Assert.Equal(0.5f, listening.getProgress(), 4);
        sandbox.changeHeight(idx, -1f, -3, 2, true);
        roller.vertices[idx].color = roller.vertices[idx].color with { g = 0.8f };
        var colourBefore = listening.vertices[idx].color;

        TzEventManager.fireEvent("resetDiggingTerrain", new TzEventParameter());
        Assert.Equal(0f, listening.vertices[idx].worldPosition.Y);
        Assert.Equal(0f, listening.children[0].currentPosition![idx]);
        // The reset flattens the height but leaves the colour of an ordinary ground alone; on the
        // roller ground it clears green, and with it the progress.
        Assert.Equal(colourBefore, listening.vertices[idx].color);
        Assert.Equal(0f, listening.getProgress());
        Assert.Equal(-1f, sandbox.vertices[idx].worldPosition.Y);
        Assert.Equal(0f, roller.vertices[idx].color.g);
        Assert.Equal(0f, roller.getProgress());
    }

    [Fact]
    public void AGroundBuiltBeforeAnyProfileRegistersWhenOneLoads_AndForgetsAnotherProfilesPit()
    {
        using var game = new TestGame();
        var a = new TzProfile();
        var o = new TzRestorableXmlObject { id = "ground-tile-0-0" };
        o.parameter.Add(new TzRestorableXmlParameter("ground-tile-0-0",
            TzUtility.convertFromFloatArray(Enumerable.Range(0, 121).Select(i => i == Local(5, 5) ? -1.5f : 0f).ToArray())));
        a.xmlData.Add(o);
        var g = Loaded(game, Make(1, 1));
        Assert.Equal(0f, g.vertices[Local(5, 5)].worldPosition.Y);

        // The profile must be current before the event is fired, since the event carries no
        // profile with it.
        TzProfileManager.currentProfile = a;
        TzEventManager.fireEvent("profileLoaded", new TzEventParameter());
        Assert.True(game.host.TickUntil(() => g.isLoaded, 50));
        Assert.Equal(-1.5f, g.vertices[Local(5, 5)].worldPosition.Y);
        Assert.True(a.restorableObjects.ContainsKey("ground-tile-0-0"));

        // This profile holds no heights for the tile, so the pit from the previous one must vanish
        // instead of staying behind.
        TzProfileManager.currentProfile = new TzProfile();
        TzEventManager.fireEvent("profileLoaded", new TzEventParameter());
        Assert.True(game.host.TickUntil(() => g.isLoaded, 50));
        Assert.Equal(0f, g.vertices[Local(5, 5)].worldPosition.Y);
    }
}
