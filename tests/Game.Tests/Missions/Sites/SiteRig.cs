using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Sites;

/// <summary>A headless game with a profile, the road network and one plot "s1" whose three stage templates exist.</summary>
public sealed class SiteRig : IDisposable
{
    public readonly TestGame game;
    public readonly TzRoadNetwork roads;
    public readonly TzConstructionSite site;
    public readonly BoxCollider closed;

    public SiteRig(bool activateSiteCollider = true, TzProfile? profile = null, bool registerStages = true)
    {
        game = new TestGame();
        // The layers the town names (the scenery's and the working sites'), named the same way when no town did.
        foreach (var (layer, name) in new[] { (11, TzConstructionSite.STATIC_LAYER), (13, TzConstructionSite.TRIGGER_LAYER) })
            if (Layers.NameToLayer(name) < 0 && Layers.LayerToName(layer).Length == 0) Layers.SetName(layer, name);
        TzProfileManager.currentProfile = profile ?? new TzProfile { profileSlot = 0 };
        roads = new GameObject("RoadNetwork").AddComponent<TzRoadNetwork>();
        if (registerStages)
            foreach (var s in new[] { TzSiteState.Pre, TzSiteState.Construction, TzSiteState.Final }) Resources.Register("ConstructionSites/s1/" + TzConstructionSite.stageName(s), Stage("Stage-" + s));
        var go = new GameObject("s1");
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, 4f, 20f);
        box.center = new Vector3(0f, 2f, 0f);
        site = go.AddComponent<TzConstructionSite>();
        site.activateSiteCollider = activateSiteCollider;
        closed = new GameObject("ClosedRoad").AddComponent<BoxCollider>();
        closed.isTrigger = true;
        site.lockedTrafficAreas.Add(closed);
        game.host.Tick();
    }

    /// <summary>A stage template with one small mesh, so it draws.</summary>
    public static GameObject Stage(string name)
    {
        var root = GameObject.CreateTemplate(name);
        MeshBuilder.CreateObject("Mesh", MeshBuilder.Box(Vector3.One, Color.white), new Material(Color.white), root.transform);
        return root;
    }

    public bool locked => roads.blockedAreas.Contains(closed);
    public string? stage => site.loadedObject == null ? null : site.loadedObject!.name;

    public void Dispose() => game.Dispose();
}
