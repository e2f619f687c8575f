/*
 * Builds a small digging site for tests and works it through key presses on the engine host. Build
 * must run first: it fills the ground, vehicle and part fields that the other instance methods
 * read. Enter then gives one vehicle the controls in a chosen mode, Hold presses a key while
 * frames run, and SumWhere measures what happened to the earth. The vehicles come from the two
 * template methods, which lay out bare named transforms for MachineryParts.Attach to equip.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>
/// The sandbox with an excavator and a tipper whose models carry the part names of the fleet's models, worked
/// by keys as a player would: the working parts are the ones the fleet templates get.
/// </summary>
public sealed class WorkLoopRig
{
    public TzDiggingTerrainParent ground = null!;
    public TzVehicle excavator = null!, tipper = null!;
    public TzDiggingComponent3 shovel = null!;
    public TzRotationLimitComponent tippingBody = null!;
    public readonly EngineHost host;

    public WorkLoopRig(EngineHost host) => this.host = host;

    public static TzVehicle ExcavatorTemplate()
    {
        var go = GameObject.CreateTemplate("excavator_IOS");
        go.AddComponent<TzVehicle>().vehicleID = "excavator_IOS";
        var model = go.CreateChild("Model").transform;
        var upper = new GameObject("UpperStructure", model);
        upper.transform.localPosition = new Vector3(0, 1, 0);
        var boom = new GameObject("Boom", upper.transform);
        boom.transform.localPosition = new Vector3(0.5f, 1.3f, 1.0f);
        var stick = new GameObject("Stick", boom.transform);
        stick.transform.localPosition = new Vector3(0, 2.1f, 2.9f);
        // The nested offsets add up: the bucket pivot starts at (0.5, 2.6, 5.0) from the model, so
        // with the excavator placed at (20, 0, 12) it hangs near x 20.5, z 17. Moving a part here
        // moves the place where the pit is dug.
        new GameObject("Bucket", stick.transform).transform.localPosition = new Vector3(0, -1.8f, 1.1f);
        MachineryParts.Attach(go, "excavator_IOS");
        return go.GetComponent<TzVehicle>()!;
    }

    public static TzVehicle TipperTemplate()
    {
        var go = GameObject.CreateTemplate("depositTipper_IOS");
        go.AddComponent<TzVehicle>().vehicleID = "depositTipper_IOS";
        var model = go.CreateChild("Model").transform;
        new GameObject("Bed", model).transform.localPosition = new Vector3(0, 1.55f, -1.25f);
        new GameObject("Tailboard", model).transform.localPosition = new Vector3(0, 2.0f, -3.25f);
        MachineryParts.Attach(go, "depositTipper_IOS");
        return go.GetComponent<TzVehicle>()!;
    }

    public void Build()
    {
        if (TzInputManager.instance == null) new GameObject("InputManager").AddComponent<TzInputManager>();
        ground = SandboxGround.Build(new Vector2(20, 20), 0);
        excavator = place(ExcavatorTemplate(), new Vector3(20, 0, 12));
        tipper = place(TipperTemplate(), new Vector3(19.5f, 0, 8.25f));
        shovel = excavator.GetComponentInChildren<TzDiggingComponent3>()!;
        tippingBody = tipper.GetComponentInChildren<TzRotationLimitComponent>()!;
        // Three frames are no promise that the ground has loaded; a test that measures vertices
        // waits for ground.isLoaded first.
        host.Tick(3);
    }

    TzVehicle place(TzVehicle template, Vector3 at)
    {
        var v = EngineObject.Instantiate(template, at, Quaternion.Identity);
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        return v;
    }

    /// <summary>The player takes the vehicle and switches to its working mode.</summary>
    public void Enter(TzVehicle v, string mode)
    {
        foreach (var other in new[] { excavator, tipper }) if (other != v && other.isActive) other.EnableVehicle(false);
        v.EnableVehicle(true);
        // Four switches at most, so a mode name the vehicle doesn't have ends the loop instead of
        // hanging the test.
        for (int i = 0; i < 4 && v.getCurrentComponentGroupName() != mode; i++) v.SwitchVehicleMode(true);
    }

    /// <summary>Holds the key for the frames, or until the condition holds.</summary>
    public int Hold(KeyCode key, int maxFrames, Func<bool>? until = null)
    {
        int n = 0;
        host.input.SetKey(key, true);
        // The condition is checked before each frame, so one that already holds gives 0 and no
        // frame with the key down. The eight frames after the release aren't counted in the
        // result.
        for (; n < maxFrames && (until == null || !until()); n++) host.Tick();
        host.input.SetKey(key, false);
        host.Tick(8);
        return n;
    }

    /// <summary>
    /// A sum of vertex heights, not a volume: only the difference between two calls over the same
    /// area means anything. Two vertices lowered by 0.5 give -1.
    /// </summary>
    public float SumWhere(Func<Vector3, bool> area) => ground.vertices.Where(v => area(v.worldPosition)).Sum(v => v.worldPosition.Y);
}
