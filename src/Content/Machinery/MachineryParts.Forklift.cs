using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    /// <summary>Lift height of the fork carriage above its lowest place, in metres.</summary>
    public const float forkLift = 2.2f;

    /// <summary>
    /// The forklift's mast tilts on its foot; the fork carriage runs up and down it; the forks pick up a pallet
    /// whose trigger they touch. It drives and lifts in one mode: a pallet is carried while driving, and forks
    /// leaving their mode set the load down.
    /// </summary>
    static void forklift(GameObject template)
    {
        var mastPart = find(template, "Mast");
        if (mastPart == null) return;
        const string mode = TzVehicle.DEFAULT_VEHICLE_MODE;
        var dark = new Material(VehicleModel.Dark, "ForkSteel");
        // The model's mast is one upright; its twin and the cross beams make it a frame.
        var twin = MeshBuilder.CreateObject("MastTwin", MeshBuilder.Box(new Vector3(0.1f, 2.8f, 0.12f), VehicleModel.Dark, "MastUpright"), dark, mastPart);
        twin.transform.localPosition = new Vector3(-0.4f, 1.4f, 0f);
        var beam = MeshBuilder.CreateObject("MastBeam", MeshBuilder.Box(new Vector3(0.9f, 0.1f, 0.1f), VehicleModel.Dark, "MastBeam"), dark, mastPart);
        beam.transform.localPosition = new Vector3(0f, 2.75f, 0f);

        var tilt = joint(mastPart, mode, 30, MAST_BACK, "J", MAST_FORWARD, "L", new Vector3(-6, 0, 0), new Vector3(8, 0, 0), 6f / 14f, 0.35f);
        hydraulics(tilt);

        var carriage = MeshBuilder.CreateObject("ForkCarriage", MeshBuilder.Box(new Vector3(0.9f, 0.5f, 0.06f), VehicleModel.Dark, "ForkCarriage"), dark, mastPart);
        carriage.transform.localPosition = new Vector3(0f, 0.1f, 0.1f);
        var lift = slide(carriage, mode, 31, FORK_UP, "I", FORK_DOWN, "K", TzAxis.AxisY, new Vector2(0.1f, 0.1f + forkLift), 0.35f, 0f);
        hydraulics(lift);

        var tines = new MeshBuilder();
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            tines.AddBox(new Vector3(x, -0.2f, 0.6f), new Vector3(0.1f, 0.05f, 1.15f), VehicleModel.Steel);
            tines.AddBox(new Vector3(x, 0.05f, 0.03f), new Vector3(0.1f, 0.55f, 0.05f), VehicleModel.Steel);
        }
        MeshBuilder.CreateObject("Tines", tines.ToMesh("ForkTines"), dark, carriage.transform);

        // The holder sits on the tines; a pallet taken turns a quarter in it, so it lies along the forks.
        var holder = triggerBox(carriage.transform, "Forks", new Vector3(0f, -0.175f, 0.65f), new Vector3(1.1f, 0.2f, 0.7f), new Vector3(0f, 0.1f, 0f));
        holder.transform.localRotation = Quat.Euler(0, -90, 0);
        var forks = holder.AddComponent<TzForkliftConnectComponent>();
        forks.functionGroup = mode;
        forks.componentPriority = 32;
        forks.targetLayer = 1 << CargoTemplates.cargoLayer;
        // While a pallet is carried its own solid colliders are off: this box stands in for it.
        var carried = new GameObject("CarriedLoad", holder.transform);
        carried.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        var stand = carried.AddComponent<BoxCollider>();
        stand.size = new Vector3(1.2f, 0.85f, 0.8f);
        carried.SetActive(false);
        forks.parentCollider = carried;
    }
}
