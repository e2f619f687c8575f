/*
 * Checks the ground markers by standing an aiming part 6 m above a slab, calling its
 * updateComponent by hand and reading the indicator it leaves. Ground builds the slab, and Marker
 * builds the part already switched into its vehicle mode. Each test creates its TestGame first and
 * ticks the host before the updates it judges. A hook also needs a ConfigurableJoint on its own
 * object before a marker can be expected.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The hook's and the bucket's ground markers: where they land, how they lie, and when they show.</summary>
public sealed class TargetMarkerTests
{
    /// <summary>
    /// The slab is centred on the origin and tilted about Z, so its top at x = 0 is at 0.1 /
    /// cos(tilt): about 0.106 at 20 degrees and 0.156 at 50. Both fall inside the height window
    /// that the first test allows.
    /// </summary>
    static GameObject Ground(float tilt)
    {
        var slab = new GameObject("slab");
        slab.transform.SetPositionAndRotation(Vector3.Zero, Quat.Euler(0, 0, tilt));
        slab.AddComponent<BoxCollider>().size = new Vector3(40, 0.2f, 40);
        return slab;
    }

    static T Marker<T>(Vector3 at) where T : TzTargetIndicatorBase, new()
    {
        var template = GameObject.CreateTemplate("Marker");
        var c = Part<T>(m =>
        {
            m.transform.position = at;
            m.indicatorTemplate = template;
        }, name: "aim");
        c.switchVehicleMode(true);
        return c;
    }

    static float Yaw(GameObject m) => Quat.ToEuler(m.transform.rotation).Y;

    [Theory]
    // Gentle ground: both lie on it; a 50 degree slope: the hook's lies flat, the bucket's is turned by a degree.
    [InlineData(20f, false, true, 0f)]
    [InlineData(20f, true, true, 0f)]
    [InlineData(50f, false, false, 0f)]
    [InlineData(50f, true, false, 1f)]
    public void TheMarkerLiesOnGentleGround_AndFlatOrTurnedOnASteepSlope(float tilt, bool shovel, bool onSurface, float yaw)
    {
        using var game = new TestGame();
        Ground(tilt);
        TzTargetIndicatorBase marker = shovel ? Marker<TzShovelTargetIndicator>(new Vector3(0, 6, 0)) : Marker<TzHookTargetIndicatorComponent>(new Vector3(0, 6, 0));
        // A bare joint with nothing connected is enough for the hook; the shovel's marker shows
        // without one.
        if (!shovel) marker.gameObject.AddComponent<ConfigurableJoint>();
        game.host.Tick(2);
        marker.updateComponent();
        var m = marker.indicator!;
        Assert.True(m.activeSelf);
        var up = Vector3.Transform(Vector3.UnitY, m.transform.rotation);
        // The angle between the marker's up axis and the world's equals the tilt if it lies on the
        // slab, 20 here, and 0 if it lies flat. Yaw is compared only in the flat cases, where a
        // turn about the vertical is all that is left.
        Assert.Equal(onSurface ? tilt : 0f, MathUtil.Angle(up, Vector3.UnitY), 1);
        if (!onSurface) Assert.Equal(yaw, Yaw(m), 2);
        // Just above the ground along the ray.
        Assert.True(m.transform.position.Y is > -0.2f and < 1f, $"the marker is at {m.transform.position}");
    }

    [Fact]
    public void AHookWithoutItsJointShowsNoMarker_AMissKeepsTheLastOne_AndLeavingTheModeHidesIt()
    {
        using var game = new TestGame();
        var ground = Ground(0f);
        game.host.Tick(2);
        var marker = Marker<TzHookTargetIndicatorComponent>(new Vector3(0, 6, 0));
        marker.updateComponent();
        Assert.Null(marker.indicator);
        Assert.Null(marker.hookJoint);

        marker.gameObject.AddComponent<ConfigurableJoint>();
        // The joint comes after the mode was switched on and no second switch follows, so the part
        // must pick it up while already active.
        game.host.Tick(2);
        marker.updateComponent();
        Assert.True(marker.indicator!.activeSelf);
        Assert.NotNull(marker.hookJoint);
        // Vector3 is a struct, so this keeps the old position even if the marker moves later.
        var placed = marker.indicator.transform.position;
        // With the ground gone the ray hits nothing: the marker stays where it was.
        EngineObject.Destroy(ground);
        game.host.Tick(2);
        marker.updateComponent();
        Assert.Equal(placed, marker.indicator.transform.position);
        marker.switchVehicleMode(false);
        Assert.False(marker.indicator.activeSelf);
        marker.updateComponent();
        Assert.False(marker.indicator.activeSelf);
    }

    [Fact]
    public void AHookHoldingALoadCastsFromTheLoadsHeight()
    {
        using var game = new TestGame();
        Ground(0f);
        // A roof the hook hangs under, between the hook and its load: cast from the hook it would be hit.
        var roof = new GameObject("roof");
        roof.transform.position = new Vector3(0, 4, 0);
        roof.AddComponent<BoxCollider>().size = new Vector3(6, 0.2f, 6);
        var marker = Marker<TzHookTargetIndicatorComponent>(new Vector3(0, 6, 0));
        // Kinematic bodies do not fall, so the hook stays at 6 and the load at 2 during the tick.
        marker.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var link = new GameObject("RopeJoint");
        link.transform.position = new Vector3(0, 5, 0);
        link.AddComponent<Rigidbody>();
        var load = new GameObject("load");
        load.transform.position = new Vector3(0, 2, 0);
        load.AddComponent<Rigidbody>().isKinematic = true;
        link.AddComponent<ConfigurableJoint>().connectedBody = load.GetComponent<Rigidbody>();
        // The chain runs from the hook's joint to the link's body, and from the link's own joint
        // to the load. That second joint is the one expected in helperJoint.
        marker.gameObject.AddComponent<ConfigurableJoint>().connectedBody = link.GetComponent<Rigidbody>();
        game.host.Tick(1);
        marker.updateComponent();
        Assert.Same(link.GetComponent<ConfigurableJoint>(), marker.helperJoint);
        // The roof's top is at 4.1, so a marker below 1 can only come from a ray that started
        // beneath the roof.
        Assert.True(marker.indicator!.transform.position.Y < 1f, $"the ray stopped at {marker.indicator.transform.position}, not on the ground");
    }
}
