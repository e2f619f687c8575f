using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The concrete plant's chute: while the bay has switched it on, it fills a listed vehicle whose opening lies
/// below it and charges the player for the concrete, a whole load costing at most <see cref="fillupCosts"/>.
/// </summary>
public partial class TzConcreteLoader : Behaviour
{
    public Vector3 raycastDirection = new(0, -1, 0);
    public Vector3 raycastOffset;
    public float raycastLength = 10;
    public int fillupLayers = Physics.DefaultRaycastLayers;
    /// <summary>Seconds to fill an empty vehicle.</summary>
    public float fillupTime = 10;
    public List<string> vehicleIDs = new();
    /// <summary>Money for one full load.</summary>
    public float fillupCosts;
    Vector3 raycastOrigin;
    RaycastHit raycastHit;

    protected override void Start()
    {
        raycastOrigin = transform.position + raycastOffset;
        showStream(false);
    }

    protected override void OnDisable() => showStream(false);

    protected override void Update()
    {
        if (TzPlayerManager.getPlayerMoney() == 0)
        {
            stopStream();
            return;
        }
        // The offset is a world offset: it does not turn with the chute.
        raycastOrigin = transform.position + raycastOffset;
        showStream(true);
        stopStream();
        if (!Physics.Raycast(raycastOrigin, raycastDirection, out raycastHit, raycastLength, fillupLayers, QueryTriggerInteraction.Collide)) return;
        var trigger = raycastHit.collider.gameObject.GetComponent<TzVehicleFillTrigger>();
        var v = trigger == null ? null : trigger.vehicle;
        if (v == null || !vehicleIDs.Contains(v.vehicleID)) return;
        if (v.fillState < 1)
        {
            playStream();
            // The last frame takes only what is left, so rounding never charges a frame beyond a full load.
            float share = MathF.Min(Time.deltaTime / fillupTime, 1 - v.fillState);
            v.SetFillState(v.fillState + share, true);
            if (fillupCosts > 0)
            {
                // A frame's share below one coin costs nothing.
                int k = (int)(share * fillupCosts);
                if (k != 0) TzPlayerManager.addPlayerMoney(-k, false, "", false);
            }
        }
        if (v.fillState >= 1) stopStream();
    }
}
