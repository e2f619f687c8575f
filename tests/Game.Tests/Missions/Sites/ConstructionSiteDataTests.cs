/*
 * Tests what a construction site shows, saves and counts. The first group finishes a site with an
 * extra building and reads the mesh colours; the second stores a site in one SiteRig and restores
 * it in another through a profile and the profileLoaded event. The last places vehicles and a
 * trailer and checks which ids the site reports. registerExtra must run before a site loads the
 * extra, because the site finds it by its resource path.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Sites;

public sealed class ConstructionSiteDataTests
{
    const string Extra = "Missions/m/99-StageFinal";
    /// <summary>
    /// Differs from white and from the chosen colours, so a mesh that was not recoloured can be
    /// told apart.
    /// </summary>
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A finished-building extra with a wall mesh, a roof mesh and a mesh of no colour kind.</summary>
    static void registerExtra()
    {
        var root = GameObject.CreateTemplate("Final");
        // The cast value 7 stands for a part that is neither wall nor roof.
        foreach (var (name, kind) in new[] { ("Walls", TzMeshType.Wall), ("Roof", TzMeshType.Roof), ("Door", (TzMeshType)7) })
        {
            var part = MeshBuilder.CreateObject(name, MeshBuilder.Box(Vector3.One, Grey), new Material(Color.white), root.transform);
            part.AddComponent<TzFinalStageColorComponent>().meshType = kind;
        }
        Resources.Register(Extra, root);
    }

    /// <summary>
    /// Searches inactive parts too, and throws if the mesh's vertices do not share a single colour.
    /// </summary>
    static Color colourOf(TzConstructionSite site, string part) =>
        site.GetComponentsInChildren<MeshFilter>(true).First(f => f.gameObject.name == part).mesh!.colors.Distinct().Single();

    /// <summary>
    /// On a builder site walls and roof take the chosen colours and other parts turn white; on any
    /// other site the meshes stay grey. Without an extra path nothing is loaded.
    /// </summary>
    [Theory]
    [InlineData(true, true, "walls roof white")]
    [InlineData(true, false, "none")]
    [InlineData(false, true, "grey grey grey")]
    public void ABuilderSiteFinishedWithItsExtra_ShowsTheChosenColours(bool builder, bool withExtra, string expected)
    {
        using var rig = new SiteRig();
        registerExtra();
        rig.site.isBuilderMission = builder;
        // The alphas of 0.4 and 0 are there to be ignored: the expected colours below have the
        // same red, green and blue with alpha 1.
        rig.site.setColorWalls(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        rig.site.setColorRoof(new Color(0.7f, 0.1f, 0.1f, 0f));
        rig.site.setState(TzSiteState.Final, withExtra ? Extra : "", true);
        if (!withExtra)
        {
            Assert.Null(rig.site.additionalLoadedObject);
            return;
        }
        var named = new Dictionary<string, Color>
        {
            ["walls"] = new(0.1f, 0.2f, 0.3f, 1f), ["roof"] = new(0.7f, 0.1f, 0.1f, 1f), ["white"] = Color.white, ["grey"] = Grey,
        };
        var want = expected.Split(' ').Select(n => named[n]).ToArray();
        Assert.Equal(want, new[] { colourOf(rig.site, "Walls"), colourOf(rig.site, "Roof"), colourOf(rig.site, "Door") });
    }

    /// <summary>A site saved in one profile comes back in another run; after an emergency reset a working site is an empty plot again.</summary>
    [Theory]
    [InlineData(TzSiteState.Construction, 0, TzSiteState.Construction, true)]
    [InlineData(TzSiteState.Construction, 1, TzSiteState.Pre, false)]
    [InlineData(TzSiteState.Final, 1, TzSiteState.Final, false)]
    public void ASavedSite_IsRestored_WithItsExtraColoursAndBuilderFlag(TzSiteState saved, int emergency, TzSiteState restored, bool locked)
    {
        List<TzRestorableXmlParameter> values;
        using (var first = new SiteRig())
        {
            registerExtra();
            first.site.isBuilderMission = true;
            first.site.setColorWalls(new Color(0.25f, 0.5f, 0.75f));
            first.site.setState(saved, Extra, false);
            // Copied into a list so that the values outlive the first rig, which is disposed at
            // the end of this block.
            values = first.site.storeObject().ToList();
        }
        var profile = new TzProfile { profileSlot = 0 };
        // The entry's id is what ties the saved values to the site in the second rig.
        profile.xmlData.Add(new TzRestorableXmlObject { id = "s1", parameter = values });
        using var rig = new SiteRig(profile: profile);
        registerExtra();
        // Must be set before profileLoaded fires, since the restore depends on it: with 1, a site
        // saved in Construction comes back as Pre, while a Final one is kept.
        Settings.SetInt(TzSystemSettings.EMERGENCY_KEY, emergency);
        TzEventManager.fireEvent("profileLoaded", new TzEventParameter());
        Assert.Equal(restored, rig.site.state);
        Assert.Equal("Stage-" + restored, rig.stage);
        Assert.Equal(Extra, rig.site.additionalObjectPath);
        // The extra is loaded again in each row, even where the emergency reset sent the site back
        // to Pre.
        Assert.NotNull(rig.site.additionalLoadedObject);
        Assert.True(rig.site.isBuilderMission);
        Assert.Equal(new Vector3(0.25f, 0.5f, 0.75f), rig.site.finalColorWalls);
        // The plot is locked just in the row that comes back in Construction.
        Assert.Equal(locked, rig.locked);
    }

    [Fact]
    public void ASiteWithoutSavedData_StartsAsAnEmptyPlot()
    {
        // No profile is passed, so the event finds no entry for the site and it falls back to Pre.
        using var rig = new SiteRig();
        TzEventManager.fireEvent("profileLoaded", new TzEventParameter());
        Assert.Equal((TzSiteState.Pre, "Stage-Pre"), (rig.site.state, rig.stage));
    }

    /// <summary>
    /// Builds a solid, kinematic vehicle that stays where it is placed, so its position alone
    /// decides whether it stands on the site.
    /// </summary>
    static TzVehicle vehicle(string id, Vector3 at, bool locked)
    {
        var go = new GameObject(id);
        go.transform.position = at;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        v.isLocked = locked;
        return v;
    }

    /// <summary>What the site counts: rows give the site's state, what stands on it and the ids expected.</summary>
    [Theory]
    [InlineData(TzSiteState.Construction, "tipper", "tipper")]
    [InlineData(TzSiteState.Construction, "locked", "")]
    [InlineData(TzSiteState.Pre, "tipper", "")]
    [InlineData(TzSiteState.Final, "tipper", "")]
    [InlineData(TzSiteState.Pre, "trailer", "lowLoaderTrailer tractor")]
    [InlineData(TzSiteState.Construction, "far", "")]
    public void VehiclesOnSite_CountTheTrailerWithItsTractor_NeverALockedCopy(TzSiteState state, string what, string expected)
    {
        using var rig = new SiteRig(activateSiteCollider: false);
        rig.site.setState(state, "", false);
        switch (what)
        {
            case "tipper": vehicle("tipper", new Vector3(2f, 1f, 2f), false); break;
            // Same id and place as the counted tipper; the locked flag is the difference that
            // keeps it out.
            case "locked": vehicle("tipper", new Vector3(2f, 1f, 2f), true); break;
            case "far": vehicle("tipper", new Vector3(60f, 1f, 2f), false); break;
            case "trailer":
                // The tractor stands 80 units off, so it can be counted only through the trailer
                // it is connected to, which stands at the origin. Both ids are expected in Pre,
                // where a lone tipper is not counted.
                var tractor = vehicle("tractor", new Vector3(80f, 1f, 0f), false);
                var go = new GameObject("lowLoaderTrailer");
                var trailer = go.AddComponent<TzTrailer>();
                trailer.vehicleID = "lowLoaderTrailer";
                trailer.connectedVehicle = tractor;
                var control = go.AddComponent<TzTrailerControl>();
                var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
                outline.isTrigger = true;
                outline.size = new Vector3(2f, 2f, 8f);
                control.vehicleTrigger = outline;
                trailer.trailerControl = control;
                // The trailer is entered both in the trailer list and among the purchased ones, as
                // a trailer the player owns would be.
                TzVehicleManager.trailerList["lowLoaderTrailer"] = trailer;
                TzVehicleManager.purchasedTrailers.Add("lowLoaderTrailer");
                break;
        }
        rig.game.host.Tick(3);
        var ids = rig.site.getVehiclesOnSite();
        // Order matters: the trailer comes before its tractor. RemoveEmptyEntries turns the empty
        // expectation into an empty array instead of one empty id.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), ids);
        // The getter must hand back the very collection the site keeps, not a copy.
        Assert.Same(ids, rig.site.vehiclesOnSite);
    }
}
