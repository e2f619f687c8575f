/*
 * Holds the settings and state of the vehicle visuals and prepares them. initComponent finds the
 * body, the control and the skidmarks, creates the four wheelData entries and measures how far
 * each wheel pivot lies beside its collider. It also stores the rest pose of the steering wheel
 * and the tracks' starting texture offsets. The per-frame code builds on these values, so
 * initComponent must run first and again if pivots or colliders are moved sideways. Disabling or
 * resetting the component clears the tyre marks.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Makes the driving physics visible each frame: wheel meshes on the ground under their colliders, turned with
/// the steering and spun at the tyre's speed, tyre marks, tracks, the roller's drum, the cab's steering wheel and
/// a shadow plane; it also measures per wheel what the engine sound reads.
/// </summary>
public partial class TzVehicleVisuals : TzWheelVisuals
{
    public const string MAIN_TEX = "_MainTex";
    public const string BUMP_MAP = "_BumpMap";

    public Transform? shadowParent;
    public Transform? pivotFL, pivotFR, pivotRL, pivotRR;
    public Transform? meshFL, meshFR, meshRL, meshRR;
    public Transform? steeringWheel;
    public float steeringWheelMax = 520f;
    public Transform? rollerDrum;
    public WheelCollider? drumWheelColFL, drumWheelColFR;
    public float drumSkidmarksWidth = 0.75f;
    public ConfigurableJoint? confJoint;
    public Transform? steeringPivotL, steeringPivotR;
    public float trackDriveMovementSpeed = 1f;
    public Renderer? trackDriveLeftRenderer, trackDriveRightRenderer;
    /// <summary>
    /// Running totals that grow with the distance driven; initComponent takes their start from the
    /// materials.
    /// </summary>
    public Vector2 trackDriveLeftTexOffset, trackDriveRightTexOffset;
    public float wheelGroundedBias = 0.02f;
    public float impactThreeshold = 0.6f;
    public float impactInterval = 0.2f;
    public float impactIntervalRandom = 0.4f;
    public float impactMinSpeed = 2f;

    /// <summary>
    /// Copies of the wheelData values, refreshed by updateComponent; writing to them does not
    /// change the wheels.
    /// </summary>
    public float spinRateFL, spinRateFR, spinRateRL, spinRateRR;
    public float skidValueFL, skidValueFR, skidValueRL, skidValueRR;
    public float suspensionStressFL, suspensionStressFR, suspensionStressRL, suspensionStressRR;
    public Vector3 localImpactPosition, localImpactVelocity;
    public bool localImpactSoftSurface;
    public Vector3 localDragPosition, localDragVelocity;
    public bool localDragSoftSurface;
    [NonSerialized] public TzVehicleControl? vehicleControl;
    [NonSerialized] public TzWheelVisualData[] wheelData = [];
    [NonSerialized] public Vector3 steeringWheelOriginalPosition;
    [NonSerialized] public Quaternion steeringWheelOriginalRotation = Quaternion.Identity;
    [NonSerialized] Rigidbody? body;

    /// <summary>
    /// Without a vehicle the visuals behave as for a truck, the plain four-wheel case.
    /// </summary>
    TzVehicleType type => vehicle == null ? TzVehicleType.Truck : vehicle!.vehicleType;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    public override void initComponent()
    {
        // Covers an initialisation that comes before Awake has found the body.
        if (body == null) body = GetComponent<Rigidbody>();
        // The vehicle's own control comes first; the one on this object is used only when that is
        // missing.
        vehicleControl = vehicle == null ? null : vehicle!.vehicleControl;
        if (vehicleControl == null) vehicleControl = GetComponent<TzVehicleControl>();
        skidmarks = TzSkidmarks.enabledInstance();
        // New entries start with lastSkidmark at -1 and no stored force, so a repeated
        // initialisation also breaks off running marks.
        wheelData = [new(), new(), new(), new()];
        if (type != TzVehicleType.Static && vehicleControl != null)
        {
            var c = vehicleControl!;
            // The drum colliders replace the front wheels as reference only if both are set;
            // otherwise a roller is measured like the other types.
            bool drums = type == TzVehicleType.Roller && drumWheelColFL != null && drumWheelColFR != null;
            wheelData[0].colliderOffset = offset(pivotFL, drums ? drumWheelColFL!.transform : wheelTransform(c.wheelFL));
            wheelData[1].colliderOffset = offset(pivotFR, drums ? drumWheelColFR!.transform : wheelTransform(c.wheelFR));
            wheelData[3].colliderOffset = offset(pivotRR, wheelTransform(c.wheelRR));
            wheelData[2].colliderOffset = offset(pivotRL, wheelTransform(c.wheelRL));
        }
        for (int k = 0; k < 4; k++)
        {
            bool left = k == 0 || k == 2;
            // Uses the collider offsets from above, so it must follow them. A positive
            // skidmarksOffset moves the marks outwards: with collider offsets of 0 and a value of
            // 0.05 the left marks lie at -0.05 and the right ones at 0.05.
            wheelData[k].skidmarkOffset = left ? wheelData[k].colliderOffset - skidmarksOffset : wheelData[k].colliderOffset + skidmarksOffset;
        }
        if (steeringWheel != null)
        {
            // turnSteeringWheel starts from this pose each frame, so it has to be read before the
            // wheel is first turned.
            steeringWheelOriginalRotation = steeringWheel!.localRotation;
            steeringWheelOriginalPosition = steeringWheel.localPosition;
        }
        if (type == TzVehicleType.TrackDrive)
        {
            // Scrolling continues from the offset set in the material, so the texture does not
            // jump on the first frame.
            if (trackDriveLeftRenderer != null && trackDriveLeftRenderer!.material != null) trackDriveLeftTexOffset = trackDriveLeftRenderer.material!.GetTextureOffset(MAIN_TEX);
            if (trackDriveRightRenderer != null && trackDriveRightRenderer!.material != null) trackDriveRightTexOffset = trackDriveRightRenderer.material!.GetTextureOffset(MAIN_TEX);
        }
    }

    /// <summary>
    /// The distance is taken along the vehicle's own right axis, so its heading does not matter. A
    /// pivot to the right of its collider gives a positive value, and a missing transform gives 0.
    /// </summary>
    float offset(Transform? pivot, Transform? collider) =>
        pivot == null || collider == null ? 0f : transform.InverseTransformDirection(pivot!.position - collider!.position).X;

    static Transform? wheelTransform(TzVehicleWheel? w) => w == null ? null : w!.transform;

    /// <summary>The engine wheel under a driving wheel component.</summary>
    public static WheelCollider? colliderOf(TzVehicleWheel? w) => w == null ? null : w!.GetComponent<WheelCollider>();

    public override void enableComponent(bool enable)
    {
        if (!enable) TzSkidmarks.resetSkidmarks();
    }

    public override void ResetComponent() => TzSkidmarks.resetSkidmarks();

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        // The reset reaches beyond this object, so placing a vehicle other than the current one
        // leaves the marks alone.
        if (vehicle != null && TzVehicleManager.getCurrentVehicle() == vehicle) TzSkidmarks.resetSkidmarks();
    }

    public Rigidbody? getBody() => body;
}
