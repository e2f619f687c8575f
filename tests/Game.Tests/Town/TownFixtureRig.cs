using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Town;

/// <summary>The town with a new profile in play, a record of the radar flashes, and a way to carry the truck at a set speed.</summary>
public sealed class TownFixtureRig : IDisposable, ITzRadarFlash
{
    public readonly TestGame game = new(registerScenes: true);
    public int flashes;

    public TownFixtureRig()
    {
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => TzAdministration.instance != null && TzAdministration.sceneLoaded, 300), "the town did not load");
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        TownBoot.EndWelcome(game.host);
        Assert.True(game.host.TickUntil(() => !TzAdministration.gamePaused, 900), "play did not start");
        // In the game a trap asks the display manager, which hands the flash to the flash widget; here the rig
        // stands in for the widget to count.
        Assert.IsType<TzGUIManager>(TzSpeedTrap.radarFlash.get());
        Assert.IsType<TzUIRadarTrapFlash>(TzGUIManager.radarFlash.get());
        TzGUIManager.radarFlash.register(this);
        Assert.True(host.TickUntil(() => truck.isStarted, 600), "the truck's engine did not start");
    }

    public EngineHost host => game.host;
    public TzVehicle truck => TzVehicleManager.getCurrentVehicle()!;

    public void showRadarFlash() => flashes++;

    /// <summary>
    /// Carries the truck, facing along +x, from <paramref name="fromX"/> to <paramref name="toX"/> on the main
    /// street, its body held at <paramref name="kmh"/> on every physics step.
    /// </summary>
    public void carry(float fromX, float toX, float kmh)
    {
        var body = truck.GetComponent<Rigidbody>()!;
        var start = new Vector3(fromX, groundHeight(fromX, 0f) + 0.6f, 0f);
        truck.transform.SetPositionAndRotation(start, Quat.Euler(0f, 90f, 0f));
        body.position = start;
        body.rotation = Quat.Euler(0f, 90f, 0f);
        var conveyor = truck.gameObject.AddComponent<Conveyor>();
        conveyor.velocity = new Vector3(MathF.Sign(toX - fromX) * kmh / 3.6f, 0f, 0f);
        Assert.True(host.TickUntil(() => MathF.Sign(toX - fromX) * (body.position.X - toX) >= 0f, 600), "the truck did not get there");
        EngineObject.DestroyImmediate(conveyor);
        body.velocity = Vector3.Zero;
        host.Tick(2);
    }

    static float groundHeight(float x, float z)
    {
        var ground = GameObject.Find("Terrain")!.GetComponent<HeightfieldCollider>()!;
        return ground.SampleHeight(new Vector3(x, 0f, z));
    }

    public void Dispose()
    {
        TzGUIManager.radarFlash.unregister(this);
        game.Dispose();
    }

    /// <summary>Sets its body's velocity before every physics step, and stops it from turning.</summary>
    public sealed class Conveyor : Behaviour
    {
        public Vector3 velocity;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.velocity = velocity;
            body.angularVelocity = System.Numerics.Vector3.Zero;
        }
    }
}
