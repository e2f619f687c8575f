using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The digging work loop at a glance: the excavator beside the pit it has dug, its bucket over the tipper's
/// body, the tipper half loaded. Opened with --scene MachineryDemo; the working parts take their keys as in town.
/// </summary>
public sealed class MachineryDemoScene : ISceneDefinition
{
    public string sceneName => "MachineryDemo";
    public int buildIndex => 150;

    public void Build(Scene scene)
    {
        OutdoorLight.Apply(80f, 260f);

        var material = new Material(Color.white, "DemoVertexColour");
        var field = MeshBuilder.CreateObject("Field", MeshBuilder.Box(new Vector3(160, 1, 160), new Color(0.36f, 0.53f, 0.24f)), material);
        field.transform.position = new Vector3(0, -3.7f, 0);
        field.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        var ground = SandboxGround.Build(Vector2.Zero, 0);
        var digger = ground.gameObject.AddComponent<MachineryDemoPit>();
        digger.centre = new Vector2(-1.5f, 6.5f);

        var vehicleMaterial = new Material(Color.white, "DemoVehicleColour");
        var excavator = EngineObject.Instantiate(FleetBuilder.Build(FleetMachines.Excavator(), vehicleMaterial, Vector3.Zero, 0), new Vector3(-1.5f, 0.05f, 0f), Quaternion.Identity);
        var tipper = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.DepositTipper(), vehicleMaterial, Vector3.Zero, 0), new Vector3(5.5f, 0.05f, -2f), Quat.Euler(0, 180, 0));
        foreach (var v in new[] { excavator, tipper })
        {
            var body = v.GetComponent<Rigidbody>();
            if (body != null) body.isKinematic = true;
        }
        tipper.SetFillState(0.8f, false);
        var load = tipper.transform.FindDeep("Load");
        if (load != null && load.GetComponent<TzScaleComponent>() is { } scale)
        {
            scale.vehicle = tipper;
            scale.fillBody();
        }

        // Slewed round over the tipper's body, boom up, bucket opening to unload.
        var upper = excavator.transform.FindDeep("UpperStructure");
        if (upper != null && upper.GetComponent<TzRotationFreeComponent>() is { } slew) slew.setRotation(-110);
        pose(excavator, "Boom", 0.85f);
        pose(excavator, "Stick", 0.45f);
        pose(excavator, "Bucket", 0.15f);

        // Further round the pit: the mini excavator with its blade down, and a second tipper tipped right up,
        // its tailboard hanging open.
        var mini = EngineObject.Instantiate(FleetBuilder.Build(FleetMachines.MiniExcavator(), vehicleMaterial, Vector3.Zero, 0), new Vector3(-8f, 0.05f, 2f), Quat.Euler(0, 215, 0));
        var tipped = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.DepositTipper(), vehicleMaterial, Vector3.Zero, 0), new Vector3(10f, 0.05f, 9f), Quat.Euler(0, 120, 0));
        foreach (var v in new[] { mini, tipped })
            if (v.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        pose(mini, "BladeHinge", 0f);
        pose(tipped, "BedHinge", 1f);
        pose(tipped, "TailboardHinge", 1f);
        var effects = new GameObject("Effects").AddComponent<MachineryDemoEffects>();
        effects.excavator = excavator;
        effects.tipped = tipped;

        var camGo = DemoStage.Camera(500f);
        camGo.transform.position = new Vector3(-12f, 13f, -12f);
        camGo.transform.LookAt(new Vector3(1.5f, 0.5f, 2f));
    }

    internal static void pose(TzVehicle v, string part, float state)
    {
        var t = v.transform.FindDeep(part);
        if (t == null || t.GetComponent<TzRotationLimitComponent>() is not { } joint) return;
        // The parts wake after the scene is built and start from their start state: the pose becomes that state.
        joint.startRotationState = state;
        joint.rotationState = state;
        joint.setRotation();
    }
}
