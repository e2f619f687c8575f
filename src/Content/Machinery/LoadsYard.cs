using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// A yard of the load-handling machines on flat ground: the truck crane over a pallet, the forklift with a pallet
/// on its forks beside the little flatbed, the low loader with the mini excavator on its trailer, and loose
/// pallets: five in all. The demo scene and the "loads" benchmark are built on it.
/// </summary>
public sealed class LoadsYard
{
    public TzVehicle crane = null!, forklift = null!, flatbed = null!, lowLoader = null!, mini = null!;
    public TzTrailer trailer = null!;
    public readonly List<TzCargoObject> pallets = new();

    public static LoadsYard Build(Material vehicleMaterial)
    {
        MachineryLayers.ensure();
        var y = new LoadsYard();
        var ground = MeshBuilder.CreateObject("Yard", MeshBuilder.Box(new Vector3(200f, 1f, 200f), new Color(0.55f, 0.54f, 0.5f)), new Material(Color.white, "YardColour"));
        ground.tag = "Street";
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        ground.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        y.crane = place(FleetMachines.TruckCrane(), vehicleMaterial, new Vector3(-8f, 0f, 0f), 0f);
        y.forklift = place(FleetMachines.Forklift(), vehicleMaterial, new Vector3(6f, 0f, -4f), 0f);
        y.flatbed = place(FleetTrucks.LittleFlatbed(), vehicleMaterial, new Vector3(7f, 0f, 4f), 90f);
        y.lowLoader = place(FleetTrucks.LowLoaderTruck(), vehicleMaterial, new Vector3(22f, 0f, 6f), 180f);
        var trailerTemplate = TrailerTemplates.All()[0];
        // The trailer's coupling point sits over the tractor's fifth wheel.
        var hitch = y.lowLoader.transform.TransformPoint(TrailerHitches.hitchPoint(y.lowLoader.gameObject) - new Vector3(0f, 0f, 0.05f));
        y.trailer = EngineObject.Instantiate(trailerTemplate, new Vector3(hitch.X, hitch.Y - TrailerTemplates.KINGPIN_HEIGHT + 0.05f, hitch.Z), y.lowLoader.transform.rotation);
        y.trailer.addComponents(y.trailer.vehicleID, y.trailer.gameObject);
        y.trailer.initTrailer();
        var deck = y.trailer.transform.TransformPoint(new Vector3(0f, 1.1f, -7.2f));
        y.mini = place(FleetMachines.MiniExcavator(), vehicleMaterial, deck, 180f);

        // One pallet under the crane's hook, one on the forks' way, three stacked and side by side by the flatbed.
        // The hook hangs 5.2 m ahead of the crane's origin with the boom down and drawn in.
        var hook = y.crane.transform.TransformPoint(new Vector3(0f, 0f, 5.2f));
        y.pallets.Add(CargoTemplates.PlacePallet(new Vector3(hook.X, 0.02f, hook.Z), 0f));
        var forks = y.forklift.transform.TransformPoint(new Vector3(0f, 0f, 1.75f));
        y.pallets.Add(CargoTemplates.PlacePallet(new Vector3(forks.X, 0.02f, forks.Z), 0f));
        y.pallets.Add(CargoTemplates.PlacePallet(new Vector3(2f, 0.02f, -8f), 0f));
        y.pallets.Add(CargoTemplates.PlacePallet(new Vector3(3.5f, 0.02f, -8f), 0f));
        y.pallets.Add(CargoTemplates.PlacePallet(new Vector3(2f, 0.95f, -8f), 0f));
        return y;
    }

    static TzVehicle place(VehicleBlueprint blueprint, Material material, Vector3 at, float yaw)
    {
        var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, material, Vector3.Zero, 0f), at + new Vector3(0f, 0.1f, 0f), Quat.Euler(0f, yaw, 0f));
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        return v;
    }
}
