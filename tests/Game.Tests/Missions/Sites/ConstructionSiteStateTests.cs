/*
 * Drives one construction site through its states in a headless game and checks what it shows: the
 * loaded stage, the blocked traffic area, the collider, height and layer, plus what is logged for
 * a bad path, template or id. Each test builds its own SiteRig, which sets up the plot "s1" and
 * ticks once. The test then calls setState itself and reads the outcome through the rig, whose
 * disposal ends the game.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Sites;

public sealed class ConstructionSiteStateTests
{
    /// <summary>Each row: the states set in turn, then what the site shows after the last.</summary>
    [Theory]
    [InlineData("Construction Construction", true, "Stage-Construction", true, true, 10f, TzConstructionSite.TRIGGER_LAYER)]
    [InlineData("Construction Final", true, "Stage-Final", false, false, 1f, TzConstructionSite.STATIC_LAYER)]
    [InlineData("Construction Pre", false, "Stage-Pre", false, true, 1f, TzConstructionSite.STATIC_LAYER)]
    [InlineData("Final Construction", true, "Stage-Construction", true, true, 10f, TzConstructionSite.TRIGGER_LAYER)]
    public void StateChanges_SetStageTrafficColliderScaleAndLayer(string states, bool activate, string stage, bool locked, bool trigger, float yScale, string layer)
    {
        using var rig = new SiteRig(activate);
        GameObject? first = null;
        // Enum.Parse is case-sensitive, so a misspelt state in a row throws here, before the site
        // is touched.
        var list = states.Split(' ').Select(Enum.Parse<TzSiteState>).ToArray();
        for (int i = 0; i < list.Length; i++)
        {
            rig.site.setState(list[i], "", false);
            // Taken before the next setState can replace it. For "Construction Final" it holds the
            // Construction stage, so the reference comparison below must be false; for
            // "Construction Construction" it must be true.
            if (i == 0) first = rig.site.loadedObject;
            rig.game.host.Tick();
        }
        Assert.Equal(stage, rig.stage);
        Assert.Equal(locked, rig.locked);
        Assert.Equal(trigger, rig.site.siteCollider!.isTrigger);
        Assert.Equal(yScale, rig.site.transform.localScale.Y, 4);
        Assert.Equal(layer, Layers.LayerToName(rig.site.gameObject.layer));
        // The same state again keeps the loaded stage; another state replaces it.
        Assert.Equal(list[0] == list[^1], ReferenceEquals(first, rig.site.loadedObject));
        Assert.Single(rig.site.transform.Children, c => c.name.StartsWith("Stage-", StringComparison.Ordinal));
    }

    [Fact]
    public void TheConstructionStage_KeepsItsWorldScale_UnderASiteTenTimesTall()
    {
        using var rig = new SiteRig();
        rig.site.setState(TzSiteState.Pre, "", false);
        var pre = rig.site.loadedObject!;
        rig.site.setState(TzSiteState.Construction, "", false);
        Assert.Equal(new Vector3(1f, 10f, 1f), rig.site.transform.localScale);
        // The site is 10 high in Y, so a world scale of 1 means its stage is shrunk to about 0.1
        // locally: 10 * 0.1 = 1.
        Assert.Equal(1f, rig.site.loadedObject!.transform.lossyScale.Y, 4);
        rig.site.setState(TzSiteState.Final, "", false);
        Assert.Equal(1f, rig.site.loadedObject!.transform.lossyScale.Y, 4);
        rig.game.host.Tick();
        // The variable still holds a reference; the engine's equality reports a destroyed object
        // as null, and the tick lets that destruction take effect.
        Assert.True(pre == null);
    }

    [Theory]
    [InlineData("../outside/thing", "is refused")]
    [InlineData("/etc/passwd", "is refused")]
    [InlineData("Missions/nothing/99-StageFinal", "no additional object")]
    public void AnAdditionalObjectThatIsMissingOrOutsideTheRegistry_IsLogged_AndNotRemembered(string path, string logged)
    {
        using var rig = new SiteRig();
        rig.site.setState(TzSiteState.Final, path, false);
        Assert.True(rig.game.Logged(logged));
        Assert.Equal("", rig.site.additionalObjectPath);
        Assert.Equal("Stage-Final", rig.stage);
    }

    [Fact]
    public void AMissingStageTemplate_IsLogged_AndTheSiteStillChangesState()
    {
        // Without registered templates the stage cannot load, yet the state and the traffic lock
        // must still follow.
        using var rig = new SiteRig(registerStages: false);
        rig.site.setState(TzSiteState.Construction, "", false);
        Assert.True(rig.game.Logged("the stage template \"ConstructionSites/s1/02-ConstructionState\" is missing", LogLevel.Error));
        Assert.Equal(TzSiteState.Construction, rig.site.state);
        Assert.True(rig.locked);
        Assert.Null(TzConstructionSite.getSite("nowhere"));
        Assert.True(rig.game.Logged("no construction site with the id \"nowhere\""));
    }

    [Fact]
    public void ASecondSiteWithTheSameId_StaysOutOfTheRegistry()
    {
        using var rig = new SiteRig();
        // Only the object's name is given, here and in the rig, so equal names are enough to make
        // two ids clash.
        var other = new GameObject("s1").AddComponent<TzConstructionSite>();
        rig.game.host.Tick();
        Assert.Same(rig.site, TzConstructionSite.constructionSites["s1"]);
        Assert.True(rig.game.Logged("a site with the id \"s1\" is already registered"));
        Assert.NotSame(other, TzConstructionSite.getSite("s1"));
    }
}
