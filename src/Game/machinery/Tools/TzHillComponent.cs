using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A dump body that leaves a sand hill where it unloads: tipping a loaded body with nothing solid in this part's
/// volume (but its own heaps) puts a hill on the ground below the part, which grows by what has run out since it
/// was started.
/// </summary>
public class TzHillComponent : TzVehicleComponent
{
    public GameObject? hillTemplate;
    /// <summary>The tipping body: its state (0 = down) drives the pouring.</summary>
    public TzRotationLimitComponent? rotateObject;
    public bool startMakeHill;
    public ParticleSystem? particles;
    public int triggerCounter;
    public float startFillState;
    public float sandFactor = 0.1f;
    public float deltaFillValue;
    public bool canMakeHill;
    public bool truckMode;
    public RaycastHit hit;
    public GameObject? myHill;

    /// <summary>A new body comes loaded with sand; a saved fill restored later takes its place.</summary>
    public override void initComponent()
    {
        if (vehicle != null) vehicle.SetFillState(0.9f, true);
    }

    public override void updateComponent()
    {
        if (vehicle == null || rotateObject == null) return;
        float r = rotateObject.rotationState, fill = vehicle.fillState;
        if (r > 0.1f && canMakeHill && !startMakeHill && truckMode && fill > 0)
        {
            createHill();
            startMakeHill = true;
            startFillState = fill;
            startParticles();
        }
        if (startMakeHill && r != 0 && fill > 0)
        {
            // The first tenth of a load runs out twice as fast as the rest.
            float a = deltaFillValue < 0.1f ? 0.2f : 0.1f;
            if (deltaFillValue == 0) startParticles();
            sandFactor = a;
            float poured = a * Time.deltaTime * r;
            deltaFillValue += Math.Clamp(poured, 0f, 1f);
            vehicle.SetFillState(fill - poured, true);
            if (myHill != null) myHill.transform.localScale = Vector3.One * Math.Clamp(startFillState - vehicle.fillState, 0f, startFillState);
        }
        else if (deltaFillValue != 0)
        {
            stopParticles();
            deltaFillValue = 0;
        }
    }

    /// <summary>A hill on the ground straight below, turned as the body; earlier hills stay where they were left.</summary>
    public void createHill()
    {
        if (!canMakeHill) return;
        if (!Physics.Raycast(transform.position, -Vector3.UnitY, out hit)) return;
        if (hillTemplate == null)
        {
            Log.Warning($"TzHillComponent: \"{gameObject.name}\" has no hill template");
            return;
        }
        myHill = EngineObject.Instantiate(hillTemplate, hit.point, transform.rotation);
        myHill.SetActive(true);
        myHill.transform.localScale = Vector3.One * 0.05f;
        ignoreOwnHill(myHill);
    }

    /// <summary>
    /// The body's own heaps are sand, not a wall: the next load tipped where the last one lies goes onto a new
    /// heap there instead of being refused without a word.
    /// </summary>
    void ignoreOwnHill(GameObject hill)
    {
        foreach (var volume in GetComponents<Collider>())
        {
            if (!volume.isTrigger) continue;
            foreach (var part in hill.GetComponentsInChildren<Collider>(true)) Physics.IgnoreCollision(volume, part);
        }
    }

    // Mission volumes and fill openings are triggers as well: only something solid keeps a hill from being started.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.isTrigger) return;
        canMakeHill = false;
        triggerCounter++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.isTrigger || triggerCounter == 0) return;
        triggerCounter--;
        if (triggerCounter == 0) canMakeHill = true;
    }

    public override void switchVehicleMode(bool enabled)
    {
        truckMode = enabled;
        startMakeHill = false;
        if (enabled)
        {
            canMakeHill = triggerCounter == 0;
            return;
        }
        canMakeHill = false;
        stopParticles();
    }

    public override void enableComponent(bool enabled)
    {
        if (!enabled) return;
        canMakeHill = true;
        startMakeHill = false;
    }

    void startParticles()
    {
        if (particles == null) return;
        particles.gameObject.SetActive(true);
        particles.Play();
    }

    void stopParticles()
    {
        if (particles != null) particles.Stop();
    }
}
