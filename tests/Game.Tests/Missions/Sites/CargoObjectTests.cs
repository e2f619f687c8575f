/*
 * Tests loads and the slots they are set into: when a toppled load offers its reset button, what
 * tapping it does, how the registry follows live loads, and when a delayed release takes effect.
 * Rig builds a game with one load from the content templates and a camera, and runs a first frame.
 * Tests then change the load, tick and look at its button, indicator or connection. Taps go
 * through the host's mouse input and need the camera to turn the button's position into a screen
 * point.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Sites;

public sealed class CargoObjectTests
{
    /// <summary>A load of the content's templates held still (kinematic) at the origin, tilted about z, and a camera looking at it.</summary>
    static (TestGame game, TzCargoObject load, Camera cam) Rig(string template, float tilt)
    {
        var game = new TestGame();
        // Templates must be registered before the load below can be instantiated from one.
        CargoTemplates.RegisterAll(new Material(Color.white));
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(CargoTemplates.Folder + template)!);
        // Kinematic, so physics leaves the tilt as the test set it.
        go.GetComponent<Rigidbody>()!.isKinematic = true;
        go.transform.SetPositionAndRotation(Vector3.Zero, Quat.Euler(0f, 0f, tilt));
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camGo.transform.position = new Vector3(0f, 3f, -12f);
        camGo.transform.LookAt(new Vector3(0f, 2.5f, 0f));
        var cam = camGo.AddComponent<Camera>();
        game.host.Tick();
        return (game, go.GetComponent<TzCargoObject>()!, cam);
    }

    /// <summary>
    /// The button needs a steep tilt (90 or 120 degrees, not 45), a load that is not connected, and
    /// a kind that offers it: WallElement has none even at 90.
    /// </summary>
    [Theory]
    [InlineData("PalletBricks", 90f, false, true)]
    [InlineData("PalletBricks", 120f, false, true)]
    [InlineData("PalletBricks", 45f, false, false)]
    [InlineData("PalletBricks", 0f, false, false)]
    [InlineData("PalletBricks", 90f, true, false)]
    [InlineData("WallElement", 90f, false, false)]
    public void AToppledLoose_Load_OffersItsResetButton(string template, float tilt, bool connected, bool button)
    {
        var (game, load, _) = Rig(template, tilt);
        // A deconstructed variable cannot carry using, so this second name disposes the game at
        // the end of the test.
        using var _game = game;
        load.setConnected(connected, false);
        game.host.Tick(2);
        Assert.Equal(button, load.resetObject != null);
        Assert.Equal(connected, load.parentIndicator!.activeSelf);
    }

    [Fact]
    public void TappingTheButton_RightsTheLoadInPlace_AndATapBesideItDoesNothing()
    {
        var (game, load, cam) = Rig("PalletBricks", 90f);
        using var _game = game;
        game.host.Tick(2);
        var button = load.resetObject!;
        float yaw = button.transform.eulerAngles.Y;
        game.host.Tick(10);
        // The button turns by itself, so its yaw has changed after ten frames.
        Assert.NotEqual(yaw, button.transform.eulerAngles.Y);
        var on = cam.WorldToScreenPoint(button.transform.position);
        // 300 pixels to the side misses the button, which must stay.
        tap(game, new Vector2(on.X + 300f, on.Y));
        Assert.NotNull(load.resetObject);
        tap(game, new Vector2(on.X, on.Y));
        Assert.Null(load.resetObject);
        Assert.Equal(0f, load.tiltAngle(), 3);
        // The load is righted where it stands, not moved elsewhere.
        Assert.Equal(Vector3.Zero, load.transform.position);
        game.host.Tick(2);
        // The local still holds the reference, so this passes through the engine's own equality,
        // under which a destroyed object equals null.
        Assert.True(button == null);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees both edges of the click.
    /// </summary>
    static void tap(TestGame game, Vector2 at)
    {
        game.host.input.mousePosition = at;
        game.host.input.SetMouseButton(0, true);
        game.host.Tick();
        game.host.input.SetMouseButton(0, false);
        game.host.Tick();
    }

    [Fact]
    public void TheRegistryKeepsLiveLoads_AndTheButtonGoesWithItsLoad()
    {
        var (game, load, _) = Rig("PalletBricks", 90f);
        using var _game = game;
        game.host.Tick(2);
        var button = load.resetObject!;
        Assert.Same(load, TzCargoObject.getCargoObject("PalletBricks"));
        Assert.Single(TzCargoObject.cargoObjects);
        // The button is a separate object, so the ticks that follow must clear both it and the
        // registry entry.
        EngineObject.Destroy(load.gameObject);
        game.host.Tick(2);
        Assert.Empty(TzCargoObject.cargoObjects);
        Assert.True(button == null);
        Assert.Null(TzCargoObject.getCargoObject("PalletBricks"));
        Assert.True(game.Logged("no load with the cargo id \"PalletBricks\""));
    }

    [Fact]
    public void ADelayedDisconnection_StillReadsConnectedUntilTheEndOfTheFrame()
    {
        var (game, load, _) = Rig("PalletCement", 0f);
        using var _game = game;
        load.setConnected(true, false);
        bool duringFrame = false;
        var probe = new GameObject("Probe").AddComponent<ProbeAfterRelease>();
        probe.load = load;
        probe.seen = v => duringFrame = v;
        // The probe's Update releases the load with a delay and reads it back in this one frame:
        // still connected there, free once the frame is over.
        game.host.Tick();
        Assert.True(duringFrame);
        Assert.False(load.getConnected());
    }

    /// <summary>Releases a load with a delay and reads it back in the same frame, as a fork and a later condition do.</summary>
    sealed class ProbeAfterRelease : Behaviour
    {
        public TzCargoObject? load;
        public Action<bool>? seen;
        protected override void Update()
        {
            // Update does nothing until both fields are set; clearing seen afterwards makes the
            // release happen once.
            if (load == null || seen == null) return;
            load!.setConnected(false, true);
            seen!(load!.getConnected());
            seen = null;
        }
    }

    [Fact]
    public void AMissingResetButtonTemplate_IsLogged_AndTheLoadGoesOn()
    {
        using var game = new TestGame();
        // Built by hand without registering the cargo templates, so the button's template is
        // missing when the tipped load wants it.
        var go = new GameObject("Crate");
        go.transform.rotation = Quat.Euler(90f, 0f, 0f);
        var load = go.AddComponent<TzCargoObject>();
        game.host.Tick(2);
        Assert.Null(load.resetObject);
        Assert.True(game.Logged("the reset-button template \"Objects/Cargo/ResetButton\" is missing", LogLevel.Info));
    }

    [Fact]
    public void AnElementSlot_IsOccupiedUntilTheLastColliderHasLeft_AndNeverCountsBelowZero()
    {
        using var game = new TestGame();
        var slot = new GameObject("Slot");
        var box = slot.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The trigger reaches 2 units from the origin each way, so unit blocks at x 0 and x 1 both
        // lie inside it.
        box.size = new Vector3(4f, 4f, 4f);
        var target = slot.AddComponent<TzElementTargetObject>();
        target.checkArea = true;
        var a = block(game, new Vector3(0f, 0f, 0f));
        var b = block(game, new Vector3(1f, 0f, 0f));
        game.host.Tick(2);
        Assert.Equal((2, true), (target.triggerCounter, target.isOccupied));
        // One block leaves and the count drops to 1; the slot stays occupied until the other has
        // gone too.
        a.transform.position = new Vector3(50f, 0f, 0f);
        game.host.Tick(2);
        Assert.Equal((1, true), (target.triggerCounter, target.isOccupied));
        b.transform.position = new Vector3(-50f, 0f, 0f);
        game.host.Tick(2);
        Assert.Equal((0, false), (target.triggerCounter, target.isOccupied));
    }

    static GameObject block(TestGame game, Vector3 at)
    {
        var go = new GameObject("Block");
        go.transform.position = at;
        // A kinematic body stays where the test puts it, so entering and leaving depend on the
        // position alone.
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go;
    }
}
