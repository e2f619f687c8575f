using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Brings the load yard's machines into their working states once their physics has settled: the forks take their
/// pallet, the low loader's bed straps the mini excavator, and the player stays in the truck crane, whose hook
/// takes the pallet under it and lifts it. Keys 1 to 4 choose the view.
/// </summary>
public sealed class LoadsDemoDriver : Behaviour
{
    public LoadsYard yard = null!;
    int frame;
    TzParentComponent? bed;

    static readonly (Vector3 eye, Vector3 at)[] views =
    [
        (new Vector3(-24f, 8f, 14f), new Vector3(-11f, 3f, 2f)),
        (new Vector3(0f, 4.5f, -10f), new Vector3(6.5f, 1.2f, -1f)),
        (new Vector3(13f, 6f, 9f), new Vector3(22f, 1.5f, 15f)),
        (new Vector3(-26f, 22f, -30f), new Vector3(6f, 0f, 0f)),
    ];

    public static void look(Transform cam, int view)
    {
        cam.position = views[view].eye;
        cam.LookAt(views[view].at);
    }

    protected override void Start() => yard = LoadsYard.Build(new Material(Color.white, "DemoVehicleColour"));

    protected override void Update()
    {
        frame++;
        var cam = Camera.main;
        for (int i = 0; i < views.Length && cam != null; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) look(cam.transform, i);
        if (frame == 20) settle();
        if (frame == 22) underHook();
        if (frame == 24) lowerHook();
        if (frame == 34) liftHook();
        // The straps follow their anchors while the trailer stands uncoupled.
        if (bed != null) foreach (var line in bed.lineRendererSnapObjects) line.updateComponent();
    }

    void settle()
    {
        var forks = yard.forklift.GetComponentInChildren<TzForkliftConnectComponent>()!;
        forks.cargoObject = yard.pallets[1].gameObject;
        forks.parentCargo(true);
        var lift = forks.GetComponentInParent<TzTranslationComponent>();
        if (lift != null) { lift.translationState = 0.35f; lift.setTranslation(); }

        bed = yard.trailer.GetComponentInChildren<TzParentComponent>()!;
        bed.temporaryParentCargo = false;
        bed.parentObject(true);

        yard.crane.EnableVehicle(true);
        for (int i = 0; i < 3 && yard.crane.getCurrentComponentGroupName() != "truckCrane"; i++) yard.crane.SwitchVehicleMode(true);
        // Boom up a little, slewed out to the crane's left, the telescope half out.
        var slew = yard.crane.GetComponentInChildren<TzRotationFreeComponent>();
        if (slew != null) slew.setRotation(-75f);
        foreach (var j in yard.crane.GetComponentsInChildren<TzRotationLimitComponent>())
        {
            j.rotationState = 0.3f;
            j.setRotation();
        }
        foreach (var t in yard.crane.GetComponentsInChildren<TzTranslationComponent>())
            if (t.translationAxis == TzAxis.AxisZ) { t.translationState = 0.5f; t.setTranslation(); }
    }

    void underHook()
    {
        // Under the rope's end: the hook block is still swinging over to it after the slew.
        var block = hook.snapSourceObject == null ? null : hook.snapSourceObject.GetComponent<TzSwingComponent>();
        var reach = block != null && block.target != null ? block.target.position : hook.transform.position;
        yard.pallets[0].transform.position = new Vector3(reach.X, 0.02f, reach.Z);
    }

    TzSnapConfigurableJointComponent hook => yard.crane.GetComponentInChildren<TzSnapConfigurableJointComponent>(true)!;

    /// <summary>Puts the hook's reach on the pallet's top (the rope's state runs over its length range).</summary>
    void lowerHook() => setRopeTo(yard.pallets[0].transform.position.Y + CargoTemplates.hookElementHeight + 0.45f);

    void liftHook()
    {
        var h = hook;
        if (h.snapTargetObject != null && h.connectToHook()) h.isConnected = true;
        setRopeTo(yard.pallets[0].transform.position.Y + CargoTemplates.hookElementHeight + 1.6f);
    }

    void setRopeTo(float worldY)
    {
        var h = hook;
        var block = h.snapSourceObject == null ? null : h.snapSourceObject.GetComponent<TzSwingComponent>();
        var rope = block == null || block.target == null ? null : block.target.GetComponent<TzTranslationComponent>();
        if (rope == null || rope.transform.parent == null) return;
        float local = worldY - rope.transform.parent.position.Y;
        var range = rope.minMaxTranslationValues;
        rope.translationState = MathUtil.Clamp01((local - range.X) / (range.Y - range.X));
        rope.setTranslation();
    }
}
