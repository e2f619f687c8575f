using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The loads' rigging for the machines, and the plain goods pallet of the load yard. A load lies on the cargo
/// layer with one trigger around it (a loading bed keeps seeing a fixed load through it, its solid colliders being
/// off); pallets are tagged for the forks; a sling's top ("HookElement") is where a crane hook takes the load,
/// with tie-line points on the load's top corners.
/// </summary>
public static partial class CargoTemplates
{
    public const string GoodsPallet = "Pallet01";
    /// <summary>The loads a forklift takes: their names start so.</summary>
    public const string ForkliftLoadPrefix = "Pallet";
    public const string CargoLayerName = "Cargo";
    public const int CargoLayerDefault = 12;
    public static readonly Vector3 palletSize = new(0.8f, 0.15f, 1.2f);
    /// <summary>Height of the sling's top (the hook element) above the pallet's floor.</summary>
    public const float hookElementHeight = 1.8f;

    static readonly Color wood = new(0.62f, 0.46f, 0.27f);
    static readonly Color goods = new(0.78f, 0.7f, 0.52f);

    public static int cargoLayer
    {
        get
        {
            if (Layers.NameToLayer(CargoLayerName) < 0 && Layers.LayerToName(CargoLayerDefault).Length == 0) Layers.SetName(CargoLayerDefault, CargoLayerName);
            int l = Layers.NameToLayer(CargoLayerName);
            return l < 0 ? 0 : l;
        }
    }

    /// <summary>The pallet template, made once.</summary>
    public static GameObject PalletTemplate()
    {
        var existing = Resources.Load<GameObject>(Folder + GoodsPallet);
        if (existing != null) return existing;
        var root = GameObject.CreateTemplate(GoodsPallet);
        int layer = cargoLayer;
        root.layer = layer;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 450f;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        var cargo = root.AddComponent<TzCargoObject>();
        cargo.cargoId = "pallet";
        var material = new Material(Color.white, "PalletColour") { useVertexColors = true };

        // Every collider sits on the root, so whichever a hook or fork touches, the touched element is the whole pallet.
        root.tag = TzForkliftConnectComponent.cargoTag;
        var deck = new MeshBuilder();
        foreach (float x in new[] { -0.32f, 0f, 0.32f })
            deck.AddBox(new Vector3(x, 0.05f, 0f), new Vector3(0.14f, 0.1f, palletSize.Z), wood);
        deck.AddBox(new Vector3(0f, 0.125f, 0f), new Vector3(palletSize.X, 0.05f, palletSize.Z), wood);
        MeshBuilder.CreateObject("Deck", deck.ToMesh("PalletDeck"), material, root.transform).layer = layer;
        solid(root, new Vector3(0f, palletSize.Y * 0.5f, 0f), palletSize);
        var goodsSize = new Vector3(0.74f, 0.7f, 1.1f);
        var goodsGo = MeshBuilder.CreateObject("Goods", MeshBuilder.Box(goodsSize, goods, "PalletGoods"), material, root.transform);
        goodsGo.layer = layer;
        goodsGo.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        solid(root, new Vector3(0f, 0.5f, 0f), goodsSize);
        // The sling's top, where a crane hook takes the pallet; its lines run down to the goods' top corners.
        var sling = new GameObject("HookElement", root.transform) { layer = layer };
        sling.transform.localPosition = new Vector3(0f, hookElementHeight, 0f);
        var eye = sling.AddComponent<BoxCollider>();
        eye.isTrigger = true;
        eye.size = new Vector3(0.3f, 0.3f, 0.3f);
        foreach (float x in new[] { -0.34f, 0.34f })
        foreach (float z in new[] { -0.52f, 0.52f })
        {
            var tie = new GameObject(TzSnapConfigurableJointComponent.tiePointName, sling.transform);
            tie.transform.localPosition = new Vector3(x, 0.85f - hookElementHeight, z);
        }
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 0.45f, 0f);
        box.size = new Vector3(palletSize.X + 0.04f, 0.9f, palletSize.Z + 0.04f);
        Resources.Register(Folder + GoodsPallet, root);
        return root;
    }

    static void solid(GameObject go, Vector3 centre, Vector3 size)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = centre;
        c.size = size;
    }

    /// <summary>Puts a load template on the cargo layer with its trigger, fork tag (pallets) and sling for the hook.</summary>
    public static void Rig(GameObject root, Vector3 size, bool forForks)
    {
        int layer = cargoLayer;
        root.layer = layer;
        if (forForks) root.tag = TzForkliftConnectComponent.cargoTag;
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size + new Vector3(0.04f, 0.04f, 0.04f);
        float top = size.Y + 0.95f;
        var sling = new GameObject("HookElement", root.transform) { layer = layer };
        sling.transform.localPosition = new Vector3(0f, top, 0f);
        var eye = sling.AddComponent<BoxCollider>();
        eye.isTrigger = true;
        eye.size = new Vector3(0.3f, 0.3f, 0.3f);
        foreach (float x in new[] { -0.45f, 0.45f })
        foreach (float z in new[] { -0.45f, 0.45f })
        {
            var tie = new GameObject(TzSnapConfigurableJointComponent.tiePointName, sling.transform);
            tie.transform.localPosition = new Vector3(x * size.X, size.Y - top, z * size.Z);
        }
    }

    /// <summary>A pallet placed in the scene at a pose.</summary>
    public static TzCargoObject PlacePallet(Vector3 position, float yaw) =>
        EngineObject.Instantiate(PalletTemplate(), position, Quat.Euler(0f, yaw, 0f)).GetComponent<TzCargoObject>()!;
}
