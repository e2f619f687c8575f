using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A speed trap across a road: the first collider of a vehicle that enters faster than the limit sets off the
/// radar flash and fines the player. It is armed again only once the whole vehicle is clear of it: no collider of
/// that vehicle inside, and the box round all of them no longer across the trap. So a long vehicle whose colliders
/// pass one after another, with gaps between them, is fined once per pass.
/// </summary>
public class TzSpeedTrap : Behaviour
{
    /// <summary>The reason shown with the fine; a text id.</summary>
    [TzTextId] public const string FINE_REASON = "speedTrap";
    public const string SPEED_ACHIEVEMENT = "radarTrapSpeed", MONEY_ACHIEVEMENT = "radarTrapMoney";

    /// <summary>The speed limit in km/h; exactly the limit passes.</summary>
    public int maxSpeed = 50;
    public int moneyFine = 50;
    public bool triggered;
    public TzVehicle? vehicle;
    /// <summary>The highest speed (km/h) this trap has fined since the scene started.</summary>
    public float highestSpeed;
    /// <summary>The camera's shutter, played at the trap when it fires.</summary>
    public AudioSource? flashSound;

    /// <summary>The heads-up display's radar flash (the display manager registers it).</summary>
    public static readonly TzLink<ITzRadarFlash> radarFlash = new("TzSpeedTrap", "radar flash");

    /// <summary>The colliders of vehicles inside the trap, each with its vehicle.</summary>
    readonly List<(Collider collider, TzVehicle vehicle)> inside = new();
    Collider? trigger;

    protected override void Awake()
    {
        trigger = GetComponent<Collider>();
        if (trigger == null || !trigger!.isTrigger)
            Log.Error("TzSpeedTrap: \"" + transform.GetPath() + "\" has no trigger collider; it fines nobody");
        if (flashSound != null) TzAudioManager.registerAudioSource(flashSound, TzAudioType.SFX, true, 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = vehicleOf(other);
        if (entering == null) return;
        inside.Add((other, entering!));
        if (triggered) return;
        float speed = entering.GetVehicleDisplaySpeed();
        if (speed <= maxSpeed) return;
        showFlash();
        vehicle = entering;
        TzPlayerManager.addPlayerMoney(-moneyFine, true, FINE_REASON, false);
        if (speed > highestSpeed)
        {
            highestSpeed = speed;
            TzPlayerManager.updateAchievementValue(SPEED_ACHIEVEMENT, speed, true);
        }
        TzPlayerManager.updateAchievementValue(MONEY_ACHIEVEMENT, moneyFine, false);
        triggered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The exit of a destroyed collider still names it, so the pair is found without asking its body. Every
        // passing car's colliders leave here, so the search is a plain loop (a capturing lambda allocates).
        int i = inside.Count - 1;
        while (i >= 0 && !ReferenceEquals(inside[i].collider, other)) i--;
        if (i < 0) return;
        inside.RemoveAt(i);
        rearmWhenClear();
    }

    /// <summary>A fined vehicle that stopped with a gap between its colliders across the trap, then left another way, still re-arms it.</summary>
    protected override void Update() => rearmWhenClear();

    void rearmWhenClear()
    {
        if (!triggered) return;
        if (vehicle == null) { triggered = false; return; }
        if (holds(vehicle!) || spans(vehicle!)) return;
        triggered = false;
    }

    bool holds(TzVehicle v)
    {
        foreach (var p in inside)
            if (ReferenceEquals(p.vehicle, v)) return true;
        return false;
    }

    /// <summary>Whether the box round all solid colliders of the vehicle still lies across the trap.</summary>
    bool spans(TzVehicle v)
    {
        if (trigger == null) return false;
        bool any = false;
        var all = new Bounds();
        foreach (var c in v.GetComponentsInChildren<Collider>())
        {
            if (c == null || c.isTrigger || !c.enabled) continue;
            if (!any) all = c.bounds;
            else all.Encapsulate(c.bounds);
            any = true;
        }
        return any && all.Intersects(trigger!.bounds);
    }

    void showFlash()
    {
        if (flashSound != null) flashSound!.Play();
        // Without a registered flash the link logs its absence once; the fine is taken all the same.
        if (radarFlash.tryGet(out var flash)) flash.showRadarFlash();
    }

    static TzVehicle? vehicleOf(Collider other)
    {
        if (other == null) return null;
        var body = other.attachedRigidbody;
        return body == null ? null : body!.GetComponent<TzVehicle>();
    }
}
