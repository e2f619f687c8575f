/*
 * Checks TzMapManager's registry of map markers: sprites by kind, unique ids, mission flags,
 * removal, creation and the player's jump to a marker. Markers come from rig.marker, whose slot
 * text describes the bays, with a small letter for a free bay and a capital for a taken one.
 * Creating and removing markers finishes over later frames, so those tests tick the host before
 * they look at the result.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

public sealed class MapManagerTests
{
    /// <summary>
    /// The value 42 has no name in the enum, so its row shows that an unlisted kind falls back to
    /// the template sprite instead of failing.
    /// </summary>
    [Theory]
    [InlineData(TzMapMarkerType.Homebase, "TabletMapMarker01_Homebase")]
    [InlineData(TzMapMarkerType.Harbour, "TabletMapMarker01_Harbour")]
    [InlineData(TzMapMarkerType.MaterialsTrader, "TabletMapMarker01_MaterialsTrader")]
    [InlineData(TzMapMarkerType.Mission, "TabletMapMarker01_ContractIcon")]
    [InlineData(TzMapMarkerType.CurrentMissionTarget, "HudMinimapMarker01_Event")]
    [InlineData(TzMapMarkerType.Unknown, "TabletMapMarker01_Template")]
    [InlineData((TzMapMarkerType)42, "TabletMapMarker01_Template")]
    public void EachKindOfMarkerHasItsSpriteAndAKindWithoutOneTheTemplate(TzMapMarkerType type, string sprite)
    {
        using var rig = new PlacesRig();
        Assert.Equal(sprite, rig.map.getMarkerSprite(rig.marker("m", "", type: type)));
    }

    [Fact]
    public void EverySpriteOfTheTableIsDrawnInTheInterfaceAtlas()
    {
        using var rig = new PlacesRig();
        var drawn = Brumhall.Content.Interface.InterfaceAtlas.All().Select(d => d.name).ToHashSet();
        // The fixed count makes a sprite added to or dropped from the table show up here, where
        // the check against the atlas alone would let a missing entry pass.
        Assert.Equal(9, rig.map.markerMapSprites.Count);
        Assert.All(rig.map.markerMapSprites.Values, sprite => Assert.Contains(sprite, drawn));
    }

    [Fact]
    public void ASecondMarkerOfAnIdIsRefusedWithAWarningAndTheFirstStays()
    {
        using var rig = new PlacesRig();
        var first = rig.marker("harbour", "o");
        var second = rig.marker("harbour", "oo");
        Assert.Same(first, TzMapManager.getMapMarker("harbour"));
        Assert.True(rig.world.logged("TzMapManager: Couldn't add MapMarker harbour to the list of markers. ID exists already.", LogLevel.Warning));
        Assert.Null(TzMapManager.getMapMarker("nowhere"));
        // Only the registration is refused: the second marker has still collected its own two
        // bays.
        Assert.Equal(2, second.jumpAreas.Length);
    }

    [Fact]
    public void MarkersAreFlaggedByKindAndClearedTogether()
    {
        using var rig = new PlacesRig();
        var a = rig.marker("harbourA", "", type: TzMapMarkerType.Harbour);
        var b = rig.marker("harbourB", "", type: TzMapMarkerType.Harbour);
        var home = rig.marker("homebase", "", type: TzMapMarkerType.Homebase);
        TzMapManager.setMapMarkerToActive(TzMapMarkerType.Harbour, true);
        Assert.Equal([true, true, false], new[] { a, b, home }.Select(m => m.isActiveInMission()));
        // The homebase is switched on by itself, so that the call below has to clear markers of
        // more than one kind.
        home.setToActive(true);
        TzMapManager.setAllMapMarkerToInactive();
        Assert.All(new[] { a, b, home }, m => Assert.False(m.activeInMission));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARemovedMarkerIsUnregisteredItsObjectKeptInactiveOrDestroyedAndTheOrderKept(bool componentOnly)
    {
        using var rig = new PlacesRig();
        var ids = new[] { "homebase", "sandbox", "harbour", "sawmill" };
        var markers = ids.Select(id => rig.marker(id, "o")).ToArray();
        rig.map.removeMapMarker("sandbox", componentOnly);
        // Removing an id that is not registered must pass without an exception and leave the other
        // markers as they are.
        rig.map.removeMapMarker("nowhere", componentOnly);
        rig.host.Tick();
        Assert.Null(TzMapManager.getMapMarker("sandbox"));
        Assert.Equal(componentOnly, !markers[1].gameObject.isDestroyed);
        if (componentOnly) Assert.False(markers[1].gameObject.activeSelf);
        // The reference itself still points to an object, so this holds only because the engine's
        // comparison treats a destroyed component as null. It applies in both rows, even where the
        // game object survives.
        Assert.True(markers[1] == null);
        // The id can be used again after removal and then goes to the end. A plain Dictionary
        // would reuse the freed slot and list "sandbox" second.
        rig.marker("sandbox", "o");
        Assert.Equal(["homebase", "harbour", "sawmill", "sandbox"], rig.map.getMapMarkers().Keys);
    }

    [Fact]
    public void AMarkerMadeOnAnObjectReplacesItsRegisteredMarkerAndRegistersUnderTheIdSetAtOnce()
    {
        using var rig = new PlacesRig();
        var site = rig.marker("constructionSite01", "oo");
        var made = rig.map.createMapMarker(site.gameObject)!;
        // The old marker is unregistered within the call, before any frame passes. Unlike
        // removeMapMarker with componentOnly, the object stays active, since it now carries the
        // new marker.
        Assert.Null(TzMapManager.getMapMarker("constructionSite01"));
        Assert.True(site.gameObject.activeSelf);
        Assert.Equal("uniqueID", made.markerId);
        Assert.Equal(TzMapMarkerType.Unknown, made.markerType);
        // The id must be set before the next frame: the marker registers during the ticks that
        // follow, under whatever id it has by then, which would otherwise be the default
        // "uniqueID".
        made.markerId = "mission07";
        made.markerType = TzMapMarkerType.Mission;
        rig.host.Tick(2);
        Assert.Same(made, TzMapManager.getMapMarker("mission07"));
        // The plot's bays become the mission marker's.
        Assert.Equal(2, made.getTriggerAreas().Length);
    }

    [Fact]
    public void AMarkerWithoutAnObjectIsACopyOfTheTemplateBelowTheManagerAndWithoutATemplateNone()
    {
        using var rig = new PlacesRig();
        // Without a template the call returns null and logs an error, so callers that pass no
        // object have to expect null.
        Assert.Null(rig.map.createMapMarker(null));
        Assert.True(rig.world.logged("TzMapManager: no marker template set", LogLevel.Error));
        var template = GameObject.CreateTemplate("MissionMarker").AddComponent<TzMapMarker>();
        // One bay is put below the template so that the single jump area found on the copy shows
        // that children are copied and collected too.
        template.gameObject.CreateChild("Slot").AddComponent<BoxCollider>().gameObject.AddComponent<TzTriggerArea>();
        rig.map.mapMarkerPrefab = template;
        var made = rig.map.createMapMarker(null)!;
        made.markerId = "target";
        rig.host.Tick(2);
        Assert.Same(rig.map.transform, made.transform.parent);
        Assert.Same(made, TzMapManager.getMapMarker("target"));
        Assert.Single(made.jumpAreas);
    }

    [Theory]
    [InlineData("o", true)]
    [InlineData("O", false)]
    public void ThePlayersJumpCountsForTheTaskEvenWhenNoSlotIsFree(string slots, bool moved)
    {
        using var rig = new PlacesRig();
        var marker = rig.marker("harbour", slots);
        marker.freeOfCharge = true;
        // Starting from 2 instead of 0 shows that the jump adds one to the count and does not just
        // set it. The result is 3 in both rows, including the one where the vehicle stays put.
        TzPlayerManager.setJumpedOnLastSubmission(2);
        rig.map.jumpToMarker(marker);
        rig.host.Tick(3);
        Assert.Equal(3, TzPlayerManager.getJumpedOnLastSubmission());
        var current = TzVehicleManager.getCurrentVehicle()!;
        Assert.Equal(moved, current.transform.position == marker.jumpAreas[0].transform.position);
        // The player is told exactly once when the only bay is taken, and not at all after a
        // successful jump.
        Assert.Equal(moved ? [] : new[] { "jumpAreaBlockedHead/jumpAreaBlockedText" }, rig.world.services.popups);
    }
}
