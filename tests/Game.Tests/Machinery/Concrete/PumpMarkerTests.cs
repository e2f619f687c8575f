/*
 * Checks the marker that shows where a concrete pump's jet will land. Make lays a tilted slab
 * under an aiming component 5 m up, enters the vehicle mode and returns the component with its
 * pipe. A test sets the pipe's aligned flag by hand and calls updateComponent, which places, shows
 * or hides the marker.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class PumpMarkerTests
{
    static (TzConcretePumpTargetIndicator marker, TzClearRotationWithKeyComponent pipe) Make(TestGame game, float tilt, bool withPipe = true)
    {
        var slab = new GameObject("slab");
        // The slab turns about its centre, so its top above the origin lies at 0.1 / cos(tilt):
        // about 0.12 m at 30 degrees and 1.15 m at 85, both below the aim.
        slab.transform.SetPositionAndRotation(Vector3.Zero, Quat.Euler(0, 0, tilt));
        slab.AddComponent<BoxCollider>().size = new Vector3(40, 0.2f, 40);
        var pipe = Part<TzClearRotationWithKeyComponent>(name: "pipe");
        var template = GameObject.CreateTemplate("Marker");
        var indicator = Part<TzConcretePumpTargetIndicator>(c =>
        {
            c.transform.position = new Vector3(0, 5, 0);
            c.indicatorTemplate = template;
            // A null pipe brings about the logged case; the pipe object itself exists either way.
            c.PipeClearRotationScript = withPipe ? pipe : null;
        }, name: "aim");
        indicator.switchVehicleMode(true);
        game.host.Tick(2);
        return (indicator, pipe);
    }

    [Theory]
    [InlineData(30f, true)]
    // Steeper than 80 degrees: the marker is placed unturned.
    [InlineData(85f, false)]
    public void TheMarkerLiesOnTheSurfaceTheJetWillHit(float tilt, bool turned)
    {
        using var game = new TestGame();
        var (marker, pipe) = Make(game, tilt);
        pipe.aligned = true;
        marker.updateComponent();
        var m = marker.indicator!;
        Assert.True(m.activeSelf);
        // The marker's own up axis in world space; lying flat on the slab, it leans from the
        // vertical by the slab's tilt.
        var up = Vector3.Transform(Vector3.UnitY, m.transform.rotation);
        if (turned) Assert.Equal(tilt, MathUtil.Angle(up, Vector3.UnitY), 1);
        else Assert.Equal(Quaternion.Identity, m.transform.rotation);
        // Just above the surface along the ray, under the pipe.
        Assert.Equal(0f, m.transform.position.X, 3);
        Assert.True(m.transform.position.Y > 0);
    }

    [Fact]
    public void AnUnlevelledPipeOrALeftModeHidesTheMarker()
    {
        using var game = new TestGame();
        var (marker, pipe) = Make(game, 0);
        pipe.aligned = true;
        marker.updateComponent();
        pipe.aligned = false;
        marker.updateComponent();
        // The marker object is kept and merely deactivated, so it can be shown again.
        Assert.False(marker.indicator!.activeSelf);
        // Levelled and updated again first, so that leaving the mode has a marker to hide.
        pipe.aligned = true;
        marker.updateComponent();
        marker.switchVehicleMode(false);
        Assert.False(marker.indicator.activeSelf);
    }

    [Fact]
    public void WithoutAPipeTheMarkerSaysSoEveryFrame()
    {
        using var game = new TestGame();
        var (marker, _) = Make(game, 0, withPipe: false);
        for (int i = 0; i < 3; i++) marker.updateComponent();
        // An exact count: one line for each update, and none from the ticks in Make.
        Assert.Equal(3, game.LogCount("Pipe Clear Rotation Skript not set"));
        Assert.Null(marker.indicator);
    }
}
