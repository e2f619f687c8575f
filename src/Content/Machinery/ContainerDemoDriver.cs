/*
 * Start builds the yard, places two flatbeds, swings the first one's crane out and sets a
 * container on the second. Update then counts frames and plays the lift at fixed ones: a container
 * appears under the spreader at 10, the rope lowers at 20, the lock is tried at 30 and the rope
 * rises at 32. Each step relies on the poses and contacts left by the earlier ones, so the frame
 * numbers must keep their order and spacing. All rope moves go through setRopeTo.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Builds the container yard and works the spreader through its own operations once the physics has settled: the
/// crane slews out over the container beside the truck, the spreader comes down on its roof and locks on, and the
/// container is lifted clear. A second flatbed carries a container strapped on its bed.
/// </summary>
public sealed class ContainerDemoDriver : Behaviour
{
    TzVehicle lifter = null!, carrier = null!;
    TzParentHingeJointComponent spreader = null!;
    /// <summary>
    /// Null until frame 10 creates it; the steps from frame 20 on rely on it.
    /// </summary>
    TzCargoObject lifted = null!;
    int frame;

    static readonly (Vector3 eye, Vector3 at)[] views =
    [
        (new Vector3(-16f, 5.5f, -9f), new Vector3(-5f, 3f, 1.5f)),
        (new Vector3(11f, 6f, -33f), new Vector3(2f, 2.5f, -23f)),
    ];

    public static void look(Transform cam, int view)
    {
        cam.position = views[view].eye;
        cam.LookAt(views[view].at);
    }

    protected override void Start()
    {
        // Layers and cargo templates are set up before the first vehicle or container is created,
        // because container() loads its template by path.
        MachineryLayers.ensure();
        var material = new Material(Color.white, "DemoVehicleColour");
        CargoTemplates.RegisterAll(material);
        var ground = MeshBuilder.CreateObject("Yard", MeshBuilder.Box(new Vector3(200f, 1f, 200f), new Color(0.55f, 0.54f, 0.5f)), new Material(Color.white, "YardColour"));
        ground.tag = "Street";
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        lifter = place(material, new Vector3(0f, 0f, 0f));
        carrier = place(material, new Vector3(2f, 0f, -22f));
        spreader = lifter.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
        lifter.EnableVehicle(true);
        // Switches mode until the crane group is active, but at most three times, so a vehicle
        // lacking that group cannot hang the loop.
        for (int i = 0; i < 3 && lifter.getCurrentComponentGroupName() != MachineryParts.ContainerCraneMode; i++) lifter.SwitchVehicleMode(true);
        var slew = lifter.GetComponentInChildren<TzRotationFreeComponent>();
        if (slew != null) slew.setRotation(-90f);
        // Only translations along Z are set half out; the others keep their state.
        foreach (var t in lifter.GetComponentsInChildren<TzTranslationComponent>())
            if (t.translationAxis == TzAxis.AxisZ) { t.translationState = 0.5f; t.setTranslation(); }
        foreach (var j in lifter.GetComponentsInChildren<TzRotationLimitComponent>())
            if (j.buttonLeftName == Hud.HudInputs.CRANE_LUFF_UP) { j.rotationState = 0.6f; j.setRotation(); }
        setRopeTo(6f);
        // The carrier's container stands on its bed and is strapped there.
        var bed = carrier.GetComponentInChildren<TzParentComponent>()!;
        var onBed = container(carrier.transform.TransformPoint(new Vector3(0f, 1.62f, -1.4f)), 0f);
        onBed.GetComponent<Rigidbody>()!.isKinematic = false;
        bed.temporaryParentCargo = false;
    }

    protected override void Update()
    {
        frame++;
        var cam = Camera.main;
        for (int i = 0; i < views.Length && cam != null; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) look(cam.transform, i);
        if (frame == 10)
        {
            // The container is put below the spreader's snap point, just above the ground, and
            // takes the spreader's yaw so that the corners line up when it comes down.
            var place = spreader.transform.TransformPoint(spreader.relativeSnapPosition);
            lifted = container(new Vector3(place.X, 0.02f, place.Z), spreader.transform.eulerAngles.Y);
            carrier.GetComponentInChildren<TzParentComponent>()!.parentObject(true);
        }
        // Down onto the roof, where the corner pieces find the castings; locked on, and lifted clear.
        if (frame == 20) setRopeTo(lifted.transform.position.Y + 2.6f + 0.32f);
        // Locking needs the spreader to have found this very container, and connectToHook to
        // succeed. It is tried on this frame only, and the rope goes up two frames later either
        // way.
        if (frame == 30 && spreader.cargoObject == lifted && spreader.connectToHook()) spreader.isConnected = true;
        if (frame == 32) setRopeTo(5.2f);
    }

    static TzVehicle place(Material material, Vector3 at)
    {
        var v = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.Flatbed(), material, Vector3.Zero, 0f), at + new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        return v;
    }

    static TzCargoObject container(Vector3 at, float yaw)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(CargoTemplates.Folder + "Container")!, at, Quat.Euler(0f, yaw, 0f));
        go.SetActive(true);
        return go.GetComponent<TzCargoObject>()!;
    }

    /// <summary>
    /// Turns a world height into the rope's 0 to 1 state, relative to its parent and clamped to its
    /// range, whose two ends must differ. A container at Y 0.02 asks for 0.02 + 2.6 + 0.32 = 2.94;
    /// with the parent at Y 8 and a range of -1 to -7, local is -5.06 and the state -4.06 / -6,
    /// about 0.68.
    /// </summary>
    void setRopeTo(float worldY)
    {
        var rope = spreader.GetComponent<TzTranslationComponent>();
        if (rope == null || rope.transform.parent == null) return;
        float local = worldY - rope.transform.parent.position.Y;
        var range = rope.minMaxTranslationValues;
        rope.translationState = MathUtil.Clamp01((local - range.X) / (range.Y - range.X));
        rope.setTranslation();
    }
}
