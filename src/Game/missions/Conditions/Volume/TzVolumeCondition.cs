using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A condition that watches a box trigger on its own object, placed in the space of the mission's site. The box is
/// sized by <see cref="scale"/> and put on a named layer, so the collision matrix decides which bodies reach it.
/// </summary>
public abstract class TzVolumeCondition : TzMissionCondition
{
    public const string CARGO_TRIGGER_LAYER = "CargoTrigger";
    public const string VEHICLE_TRIGGER_LAYER = "VehicleTrigger";

    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public bool useConstructionSpace = true;
    [NonSerialized] public BoxCollider? bc;

    Transform? site => useConstructionSpace && mission != null ? mission!.getSiteTransform() : null;

    /// <summary>The site's world point of the position, its height kept in metres; the site's angles plus the rotation.</summary>
    protected void placeAtSitePoint()
    {
        var s = site;
        if (s == null)
        {
            placeInWorld();
            return;
        }
        float sy = s!.localScale.Y;
        transform.position = s!.TransformPoint(new Vector3(position.X, sy != 0f ? position.Y / sy : position.Y, position.Z));
        transform.eulerAngles = s!.eulerAngles + rotation;
    }

    /// <summary>At the site's pose, then moved by the position and turned by the rotation along its own axes.</summary>
    protected void placeInSiteFrame()
    {
        var s = site;
        if (s == null)
        {
            placeInWorld();
            return;
        }
        transform.position = s!.position;
        transform.eulerAngles = s!.eulerAngles;
        transform.Translate(position);
        transform.Rotate(rotation);
    }

    /// <summary>The site's position plus the position along the world axes; the site's angles plus the rotation.</summary>
    protected void placeAtSiteOffset()
    {
        var s = site;
        if (s == null)
        {
            placeInWorld();
            return;
        }
        transform.position = s!.position + position;
        transform.eulerAngles = s!.eulerAngles + rotation;
    }

    void placeInWorld()
    {
        transform.position = position;
        transform.eulerAngles = rotation;
    }

    /// <summary>
    /// Sizes the trigger box (the object's own, or a new one) and sets the layer. A size that is not positive on every
    /// axis makes no box: it is logged and the condition stays unmet.
    /// </summary>
    protected bool makeBox(string layerName, bool alwaysNew)
    {
        if (!(scale.X > 0f && scale.Y > 0f && scale.Z > 0f))
        {
            logProblem($"the size {scale} is not positive; no volume is placed");
            return false;
        }
        if (!alwaysNew && bc == null) bc = GetComponent<BoxCollider>();
        if (alwaysNew || bc == null) bc = gameObject.AddComponent<BoxCollider>();
        bc!.size = scale;
        bc!.isTrigger = true;
        bc!.enabled = true;
        int layer = Layers.NameToLayer(layerName);
        if (layer >= 0) gameObject.layer = layer;
        return true;
    }

    protected void destroyBox()
    {
        if (bc != null) Destroy(bc!);
        bc = null;
    }

    /// <summary>
    /// Opens a volume that counts loads: puts up the site's warning tape around it unless it stands already, makes the
    /// box on the cargo layer and, for an important count of more than one, shows the bar at <paramref name="counted"/>.
    /// </summary>
    protected GameObject? openCargoVolume(GameObject? tape, string tapeName, int counted, int count)
    {
        if (tape == null) tape = TzConditionCargo.loadTape(transform, tapeName, scale);
        makeBox(CARGO_TRIGGER_LAYER, false);
        if (priority == TzMissionConditionPriority.Important && count > 1)
        {
            setMissionProgress(fraction(counted, count));
            showProgressBar(true);
        }
        return tape;
    }

    /// <summary>Takes down the tape, the box and the bar when the sub-mission ends.</summary>
    protected void closeCargoVolume(GameObject? tape)
    {
        if (tape != null) Destroy(tape!);
        destroyBox();
        showProgressBar(false);
    }

    /// <summary>Stores the state and the one value the volume has counted so far.</summary>
    protected void storeCounted<T>(string key, T value)
    {
        addParameter("state", state);
        addParameter(key, value);
    }

    /// <summary>Restores the state and the counted value (kept as it is when the store has none), and opens the volume again if active.</summary>
    protected void restoreCounted<T>(string key, ref T value)
    {
        state = GetParameter<TzMissionConditionState>("state");
        if (hasParameter(key)) value = GetParameter<T>(key)!;
        if (state == TzMissionConditionState.Active) initCondition();
    }

    /// <summary>The vehicle whose body carries the collider, or none.</summary>
    protected static TzVehicle? vehicleOf(Collider other)
    {
        var body = other.attachedRigidbody;
        return body != null ? body!.GetComponent<TzVehicle>() : null;
    }

    /// <summary>The trailer whose body carries the collider, or none.</summary>
    protected static TzTrailer? trailerOf(Collider other)
    {
        var body = other.attachedRigidbody;
        return body != null ? body!.GetComponent<TzTrailer>() : null;
    }

    /// <summary>The load whose body carries the collider, or none.</summary>
    protected static TzCargoObject? cargoOf(Collider other)
    {
        var body = other.attachedRigidbody;
        return body != null ? body!.GetComponent<TzCargoObject>() : null;
    }

    /// <summary>A vehicle id that names neither a vehicle nor a trailer of the fleet is a fault in the data.</summary>
    protected void checkVehicleId(string id)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (TzVehicleManager.getVehicle(id) == null && TzVehicleManager.getTrailer(id) == null) logProblem($"no vehicle or trailer \"{id}\"");
    }

    protected override void OnDestroy()
    {
        destroyBox();
        base.OnDestroy();
    }
}
