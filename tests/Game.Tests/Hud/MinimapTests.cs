/*
 * Checks the minimap's geometry, icons, resizing and buttons on the display that MinimapRig
 * builds. Most tests place their markers first and then call Show, which opens the map and updates
 * it for a vehicle position. The results are read back through OnWindow, which turns a place on
 * the picture into one relative to the window's centre. With the rig's terrain one metre is one
 * unit, so world x and z can be compared directly with interface x and y.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class MinimapTests
{
    // The window is 152 units across (half 76), the picture 640 units for 640 m.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, -50f, 0f, 0f)]
    // 76 + 264 - 320 = 20 past the right edge: the picture stops, the arrow sits 20 right of the centre.
    [InlineData(264f, 0f, 20f, 0f)]
    [InlineData(-300f, -290f, -56f, -46f)]
    [InlineData(0f, 319f, 0f, 75f)]
    public void TheArrowStaysInTheMiddle_UntilTheWindowReachesThePicturesEdge(float x, float z, float arrowX, float arrowY)
    {
        // The window's centre can go no further than 320 - 76 = 244 from the picture's centre, and
        // the arrow takes up the rest. For a vehicle at (-300, -290) the centre stops at (-244,
        // -244), which leaves the arrow at (-56, -46).
        using var rig = new MinimapRig();
        rig.Show(x, z);
        var map = rig.map;
        Assert.Equal(1f, map.conversionFactor);
        Assert.Equal(new Vector2(arrowX, arrowY), rig.OnWindow(map.spritePlayerLocation!));
        // The picture never leaves a gap inside the window.
        var picture = rig.OnWindow(map.spriteMap!.transform);
        // The picture reaches 320 units each way from its centre, so its edges must lie at or
        // beyond the window's edges at 76 and -76.
        Assert.True(picture.X + 320f >= 76f && picture.X - 320f <= -76f, $"picture at {picture}");
        Assert.True(picture.Y + 320f >= 76f && picture.Y - 320f <= -76f, $"picture at {picture}");
        var clip = map.panelMinimap!.clipRange;
        // The clip area is centred on the vehicle, not on the window, so it has to widen by twice
        // the arrow's offset to reach the window's far edge. At x = 264 the arrow is 20 off, the
        // clip 192 wide, and its left edge 264 - 96 = 168 matches the window's, 244 - 76.
        Assert.Equal(new Vector4(x, z, 152f + 2f * MathF.Abs(arrowX), 152f + 2f * MathF.Abs(arrowY)), clip);
    }

    [Fact]
    public void TheArrowTurnsWithTheVehicle()
    {
        using var rig = new MinimapRig();
        rig.Show(0f, 0f, 90f);
        // Turning the unit up vector by the arrow's rotation gives the direction it points in,
        // whichever way the angle itself is stored.
        var up = Vector3.Transform(Vector3.UnitY, rig.map.spritePlayerLocation!.localRotation);
        // Heading east (world +x) points the arrow to the right of the map.
        Assert.Equal(1f, up.X, 4);
        Assert.Equal(0f, up.Y, 4);
    }

    // Markers relative to a vehicle at (vx, 0); the icon's place on the window.
    [Theory]
    [InlineData(0f, 50f, -10f, 50f, -10f)]
    [InlineData(0f, -200f, 30f, -62f, 30f)]
    [InlineData(0f, -200f, 300f, -62f, 62f)]
    [InlineData(0f, 62f, 0f, 62f, 0f)]
    [InlineData(0f, 63f, 0f, 62f, 0f)]
    // With the picture stopped at its right edge the pinned icon still sits 14 inside the window's border.
    [InlineData(264f, 320f, 0f, 62f, 0f)]
    [InlineData(264f, 100f, 0f, -62f, 0f)]
    public void IconsOfFarPlacesArePinned14UnitsInsideTheBorder(float vx, float mx, float mz, float onX, float onY)
    {
        using var rig = new MinimapRig();
        rig.Marker("harbour", TzMapMarkerType.Harbour, mx, mz);
        rig.Show(vx, 0f);
        // Pinning is measured from the window's centre, with a limit of 76 - 14 = 62 on each axis
        // separately. For a vehicle at 264 the centre stands at 244, so a marker at 320 is 76 away
        // and is pinned to 62, while one at 100 is -144 away and is pinned to -62.
        Assert.Equal(new Vector2(onX, onY), rig.OnWindow(rig.map.spriteHarbour!));
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    public void TheSiteIconFollowsTheLastMissionMarker_TheTargetIconShowsOnlyWithItsMarker(bool site, bool lastVisible, bool target, bool siteShown)
    {
        using var rig = new MinimapRig();
        if (site)
        {
            // The two markers get opposite visibility, so the result shows which one the icon
            // obeys: the one added last.
            rig.Marker("site1", TzMapMarkerType.Mission, 10f, 10f, visible: !lastVisible);
            rig.Marker("site2", TzMapMarkerType.Mission, 20f, 30f, visible: lastVisible);
        }
        if (target) rig.Marker("target", TzMapMarkerType.CurrentMissionTarget, -30f, 5f);
        rig.Show(0f, 0f);
        var map = rig.map;
        Assert.Equal(siteShown, map.spriteConstructionSite!.gameObject.activeSelf);
        Assert.Equal(target, map.spriteCurrentMissionTarget!.gameObject.activeSelf);
        // The place is checked even when the icon is hidden, as it follows the last marker either
        // way.
        if (site) Assert.Equal(new Vector2(20f, 30f), rig.OnWindow(map.spriteConstructionSite));
        if (target) Assert.Equal(new Vector2(-30f, 5f), rig.OnWindow(map.spriteCurrentMissionTarget));
    }

    [Fact]
    public void MissionsLightTheirKindsGreenAboveTheOthers_AndNoListReturnsAllToNormal()
    {
        using var rig = new MinimapRig();
        var harbour = rig.Marker("harbour", TzMapMarkerType.Harbour, 100f, -100f);
        var sandbox = rig.Marker("sandbox", TzMapMarkerType.Sandbox, -100f, 100f);
        // The list reaches both the icons, by colour and depth, and the markers, whose
        // activeInMission follows whether their kind is listed.
        TzGUIManager.setMinimapIcons([TzMapMarkerType.Harbour]);
        var map = rig.map;
        Assert.Equal(7, map.markerIcons.Count);
        foreach (var (kind, icon) in map.markerIcons)
        {
            bool lit = kind == TzMapMarkerType.Harbour;
            Assert.Equal(lit ? TzGUIManager.getColorGreen() : TzGUIManager.getColorYellow(), icon.color);
            Assert.Equal(lit ? 70 : 60, icon.depth);
        }
        Assert.True(harbour.activeInMission);
        Assert.False(sandbox.activeInMission);

        map.setIconPriority(null);
        Assert.All(map.markerIcons.Values, icon => Assert.Equal((TzGUIManager.getColorYellow(), 60), (icon.color, icon.depth)));
        Assert.False(harbour.activeInMission);
    }

    [Fact]
    public void WithoutATerrainThePictureStandsFor1500Metres()
    {
        using var rig = new MinimapRig(terrain: false);
        rig.Show(150f, 0f);
        // 640 units over 1500 m is about 0.427 units per metre, so the vehicle at 150 m stands 64
        // units from the middle.
        Assert.Equal(640f / 1500f, rig.map.conversionFactor, 5);
        Assert.Equal(0f, rig.map.markerOffset);
        Assert.Equal(150f * 640f / 1500f, rig.map.posX, 3);
    }

    // Drags on a 1024-pixel-wide screen (0.5 units per pixel each way); a drag that would leave the limits is refused.
    [Theory]
    [InlineData(false, new[] { -50f }, 202f)]
    [InlineData(false, new[] { -50f, 10f }, 192f)]
    [InlineData(false, new[] { 10f }, 152f)]
    [InlineData(false, new[] { -340f }, 492f)]
    [InlineData(false, new[] { -350f }, 152f)]
    [InlineData(false, new[] { -340f, -10f }, 492f)]
    [InlineData(true, new[] { -150f }, 302f)]
    [InlineData(true, new[] { -160f }, 152f)]
    public void DraggingTheHandleResizesTheWindowAroundItsOppositeCorner(bool phone, float[] drags, float size)
    {
        using var rig = new MinimapRig();
        var gui = rig.gui;
        if (phone) gui.scaleForIPhone();
        // Set by hand, after any phone scaling, so that the expected sizes do not hang on the real
        // screen. Each drag moves both axes by d, and at half a unit per pixel the two together
        // change the size by d: -50 turns 152 into 202.
        gui.minimapDragSensitivity = 512f / 1024f;
        var window = gui.minimap!.transform;
        // The upper right corner, half of 152 from the centre, has to be noted before the drags
        // because it is the point that must stay put.
        var corner = window.localPosition + new Vector3(76f, 76f, 0f);
        var handleAt = window.localPosition + gui.buttonResizeMinimap!.transform.localPosition;
        foreach (var d in drags) gui.onMinimapDrag(gui.buttonResizeMinimap!, new Vector2(d, d));
        var map = rig.map;
        // A refused drag is dropped whole, not cut to the limit: -350 would make 502 and leaves
        // 152, while -340 is accepted and makes 492. On the phone 302 passes and 312 does not.
        Assert.Equal(size, map.minimapSize);
        float grown = size - 152f;
        Assert.Equal(corner, window.localPosition + new Vector3(size / 2f, size / 2f, 0f));
        // The frame keeps its 10 units more than the window at any size.
        Assert.Equal(new Vector2(162f + grown), new Vector2(map.bgFrame!.localScale.X, map.bgFrame.localScale.Y));
        Assert.Equal(new Vector3(size, size, 0f), gui.buttonCloseMinimap!.GetComponent<UIBoxCollider>()!.size with { Z = 0f });
        // The centre moves by half the growth and the handle moves away from it by the other half,
        // so together it travels the full amount to the lower left.
        Assert.Equal(handleAt - new Vector3(grown, grown, 0f), window.localPosition + gui.buttonResizeMinimap.transform.localPosition);
    }

    [Fact]
    public void TheButtonsOpenAndCloseTheMinimap_EachRealChangeFiringItsEventOnce()
    {
        using var rig = new MinimapRig();
        var fired = new List<string>();
        foreach (var name in new[] { "minimapOpened", "minimapClosed" })
            TzEventManager.subscribeEvent(name, _ => fired.Add(name));
        var gui = rig.gui;
        gui.buttonShowMinimap!.onClick!(gui.buttonShowMinimap.gameObject);
        // The map is already open, so this call must not fire a second minimapOpened.
        TzGUIManager.toggleMinimap(true);
        Assert.True(gui.minimap!.activeSelf);
        Assert.False(gui.buttonShowMinimap.gameObject.activeSelf);
        UIEventListener.Get(gui.buttonCloseMinimap!).onClick!(gui.buttonCloseMinimap!);
        Assert.False(gui.minimap.activeSelf);
        Assert.True(gui.buttonShowMinimap.gameObject.activeSelf);
        Assert.Equal(["minimapOpened", "minimapClosed"], fired);
    }
}
