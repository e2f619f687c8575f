using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The concrete plant beside the materials trader: a silo, a gantry with its chute over a drive-through lane, and
/// the loading bay in the lane. A mixer driven slowly into the lane is set under the chute and filled for money.
/// </summary>
public static class ConcretePlant
{
    public const string MixerId = "concreteMixer_IOS";
    /// <summary>Money for one full mixer and the seconds it takes.</summary>
    // At 30 frames a second each frame costs a whole 2 coins, so the load costs its full price.
    public const float LoadCost = 720, FillTime = 12;
    /// <summary>Where the mixer stands under the chute, from the plant's centre; it faces north, the way out.</summary>
    public static readonly Vector3 FillOffset = new(0f, 0.15f, 2f);
    /// <summary>The mixer's mouth above its origin (see the mixer's parts).</summary>
    static readonly Vector3 mouth = new(0f, 3.3f, -1.6f);

    static readonly Color Silo = new(0.78f, 0.78f, 0.76f), Frame = new(0.30f, 0.45f, 0.65f), Lane = new(0.45f, 0.45f, 0.46f);

    public static GameObject Build(Vector3 centre, Material material)
    {
        var root = new GameObject("ConcretePlant");
        root.transform.position = centre;
        var b = new MeshBuilder();
        var solids = new GameObject("ConcretePlantColliders", root.transform) { layer = TownLayers.staticScenery };
        void solid(Vector3 local, Vector3 size)
        {
            var go = new GameObject("Solid", solids.transform) { layer = TownLayers.staticScenery };
            go.transform.localPosition = local;
            go.AddComponent<BoxCollider>().size = size;
        }
        // The lane, the silo east of it and the gantry across it.
        b.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(6f, 0.06f, 34f), Lane);
        b.AddCylinder(new Vector3(9f, 3f, 2f), 3f, 13f, 16, Silo);
        b.AddBox(new Vector3(9f, 1.5f, 2f), new Vector3(5f, 3f, 5f), Frame);
        solid(new Vector3(9f, 8f, 2f), new Vector3(6f, 16f, 6f));
        foreach (float x in new[] { -3.6f, 3.6f })
        {
            b.AddBox(new Vector3(x, 4f, 0.4f), new Vector3(0.4f, 8f, 0.4f), Frame);
            solid(new Vector3(x, 4f, 0.4f), new Vector3(0.4f, 8f, 0.4f));
        }
        b.AddBox(new Vector3(0f, 8.2f, 0.4f), new Vector3(7.6f, 0.5f, 1.2f), Frame);
        b.AddBox(new Vector3(4.5f, 8.6f, 1.2f), new Vector3(9f, 0.3f, 0.4f), Silo, Quat.Euler(0f, 0f, -12f));
        b.AddBox(new Vector3(0f, 7.2f, 0.4f), new Vector3(1.6f, 1.6f, 1.6f), Silo);
        MeshBuilder.CreateObject("ConcretePlantModel", b.ToMesh("ConcretePlant"), material, root.transform);

        var fill = centre + FillOffset;
        var chute = MeshBuilder.CreateObject("Chute", MeshBuilder.Box(new Vector3(0.5f, 1.2f, 0.5f), new Color(0.35f, 0.35f, 0.37f), "PlantChute"), material, root.transform);
        chute.transform.position = fill + mouth + new Vector3(0f, 2.0f, 0f);
        var loader = chute.AddComponent<TzConcreteLoader>();
        loader.raycastOffset = new Vector3(0f, -0.6f, 0f);
        loader.raycastLength = 4f;
        loader.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        loader.fillupTime = FillTime;
        loader.fillupCosts = LoadCost;
        loader.vehicleIDs = [MixerId];
        loader.enabled = false;
        PlantStream.Attach(loader);

        var bayObject = new GameObject("LoadingBay", root.transform);
        bayObject.transform.localPosition = new Vector3(0f, 2f, -3f);
        var box = bayObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(5f, 4f, 16f);
        var bay = bayObject.AddComponent<TzSetVehicle>();
        bay.vehicleIds = [MixerId];
        bay.position = fill;
        bay.rotation = Vector3.Zero;
        bay.concreteLoaderScript = loader;
        return root;
    }
}
