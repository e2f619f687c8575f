using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The load yard (truck crane, forklift, little flatbed, low loader with the mini excavator, five pallets) with
/// the player in the truck crane, slewing with a pallet hanging on the hook, beside a busy site's 2,000
/// particles. Measures the logic frame, the particles' share and what each allocates.
/// </summary>
public sealed class LoadsScenario : IBenchScenario
{
    public string name => "loads";

    const int Warmup = 150;
    const int Frames = 900;

    public int Run(BenchArgs args)
    {
        using var host = EngineHost.CreateHeadless();
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("LoadsDemo");
        var site = SiteParticles.Add(host, new System.Numerics.Vector3(0f, 0f, 20f));
        host.Tick(60);
        var hook = EngineObject.FindObjectsOfType<TzSnapConfigurableJointComponent>(true).FirstOrDefault();
        var pallets = TzCargoObject.cargoObjects.Count;
        // Slew round with the load hanging.
        host.input.SetKey(KeyCode.A, true);
        host.Tick(Warmup);
        var slew = EngineObject.FindObjectsOfType<TzRotationFreeComponent>(true).FirstOrDefault(r => r.buttonLeftName == "craneSlewLeft");
        float yawBefore = slew == null ? 0f : slew.transform.localEulerAngles.Y;
        var frames = FrameMeter.Run(host, Frames, site);
        float yawMid = slew == null ? 0f : slew.transform.localEulerAngles.Y;
        host.Tick(15);
        float yawAfter = slew == null ? 0f : slew.transform.localEulerAngles.Y;
        host.input.SetKey(KeyCode.A, false);
        bool hanging = hook != null && hook.isConnected && hook.snapTargetObject != null && hook.snapTargetObject.transform.position.Y > 0.3f;
        // Half a second of slewing still turns the crane (the hanging load did not stop it).
        bool slewed = slew != null && MathF.Abs(MathUtil.DeltaAngle(yawMid, yawAfter)) > 2f;
        _ = yawBefore;
        Console.WriteLine($"pallets: {pallets}");
        Console.WriteLine($"load_hanging: {(hanging ? "yes" : "no")}");
        Console.WriteLine($"crane_slewed: {(slewed ? "yes" : "no")}");
        frames.Print();
        return hanging && slewed && pallets == 5 && frames.particlesReached ? 0 : 1;
    }
}
