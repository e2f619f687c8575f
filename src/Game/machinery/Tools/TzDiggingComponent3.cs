/*
 * Runs the bucket's frame: updateComponent reads the pose, then looks straight down to choose what
 * happens to the load. A loaded bucket over a fill layer goes to unloadIntoTrigger and the frame
 * ends there; otherwise a ray at the ground layer leads to workOverGround, or to overNoGround when
 * it misses. The load itself lives in the vehicle and is reached through fill and setFill.
 * readPose must come before all this, since the rays, the unload pose and the digging limits use
 * its points and angle.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>
/// The bucket of an excavator or the shovel of a front loader: digs the ground into the vehicle's fill state,
/// puts it back onto the ground, or empties it into another vehicle's body; switches the blockers around it.
/// It reads the pose the joints give it once per frame and has no input of its own.
/// </summary>
public partial class TzDiggingComponent3 : TzVehicleComponent
{
    public const string groundLayerName = "DiggingTerrain";

    public Vector3 LocalFrontOfShovelOffset = new(0, 1, 1);
    public Vector3 LocalBackOfShovelOffset = Vector3.Zero;
    public TzCurve loadLeftRight = new();
    public TzCurve loadFrontBack = new();
    public TzCurve unloadLeftRight = new();
    public TzCurve unloadFrontBack = new();
    public float unloadAngle;
    public float startDiggingAngle;
    public float maxDiggingAngle;
    public float unblockAngle;
    public float loadSlowDown = 0.4f;
    public float unloadSlowDown = 0.4f;
    public float LoadHeightChangeSpeed = 1;
    public float UnloadHeightChangeSpeed = 1;
    public GameObject? blocker;
    public bool frontLoader;
    public bool underEarth;
    public int fillupLayers;
    public int shovelsNeededToFillUpHalfpipe = 3;
    public int shovelsNeededToFillUpContainer = 3;
    [TzTextId] public string cantFillUpAnymoreMessage = "cantFillUpAnymore";
    [TzTextId] public string cantUnloadHere = "canNotUnloadHere";
    public int layersForCantUnloadMessage;
    public List<string> objectIDs = new();
    public AudioClip? unloadSound;
    /// <summary>Falling earth while the bucket empties.</summary>
    public ParticleSystem? particles;
    public bool rotateParticleSystemDown;
    public Vector3 WorldFrontOfShovelOffset;
    public Vector3 WorldBackOfShovelOffset;
    public Vector3 middleBetweenFrontAndBack;
    public TzDiggingTerrainParent? diggingParent;
    public TzDiggingVertex? nearestVertex;
    public RaycastHit raycastHit;
    public float currentAngle;
    /// <summary>
    /// Angle of the previous update. movingForward needs a strictly larger new angle, so a bucket
    /// held still counts as not moving forward.
    /// </summary>
    public float lastAngle;
    public bool movingForward;
    public int diggingDirection;
    public TzDiggingTerrain? currentTerrain;
    public bool debug = true;
    public int waitFrames;
    /// <summary>
    /// A request flag: the next updateComponent with a vehicle sets the fill to 1 and clears it.
    /// </summary>
    public bool fillUp;
    public bool soundPlayed;
    public bool particlePlayed;

    /// <summary>
    /// Refilled by findSideVertices for front loaders only; entries may be null, and several may be
    /// the same vertex.
    /// </summary>
    readonly TzDiggingVertex?[] sideVertices = new TzDiggingVertex?[4];
    readonly List<TzBlockComponentOnTriggerStay> blockers = new();
    Vector3 rayOrigin;

    /// <summary>
    /// Read anew from the vehicle each time, so a loop over vertices sees what the previous vertex
    /// added or took. Without a vehicle the bucket counts as empty and setFill does nothing.
    /// </summary>
    float fill => vehicle == null ? 0 : vehicle.fillState;

    void setFill(float value)
    {
        if (vehicle != null) vehicle.SetFillState(value, true);
    }

    protected override void Awake()
    {
        if (blocker != null) blocker.GetComponentsInChildren(true, blockers);
    }

    public override void enableComponent(bool b)
    {
        if (particles != null)
        {
            particles.gameObject.SetActive(b);
            particles.Clear();
        }
        // Takes back the registration made in playUnloadSoundOnce, which uses the same clip and
        // component.
        if (!b) TzAudioManager.unregisterComponentInTzAudioSource(unloadSound, this);
    }

    public override void ResetComponent()
    {
        if (particles != null) particles.Clear();
    }

    public override void updateComponent()
    {
        if (vehicle == null) return;
        if (fillUp)
        {
            setFill(1);
            fillUp = false;
        }
        if (rotateParticleSystemDown && particles != null)
        {
            var e = particles.transform.eulerAngles;
            // The pitch is forced to 90 degrees while the other two angles are kept, so the stream
            // does not follow the bucket's tilt.
            particles.transform.rotation = Quat.Euler(90, e.Y, e.Z);
        }
        readPose();
        if (debug)
        {
            DebugDraw.DrawSphere(WorldFrontOfShovelOffset, 0.2f, new Color(1, 0, 1, 1));
            DebugDraw.DrawSphere(WorldBackOfShovelOffset, 0.2f, new Color(0, 1, 1, 1));
        }
        if (fill > 0)
        {
            // Checked before the ground, and the return applies even if unloadIntoTrigger pours
            // nothing: a loaded bucket above a fill layer neither digs nor pours onto the ground.
            // The ray starts 10 above the bucket and is 40 long, so it reaches 30 below it.
            if (fillupLayers != 0 && Physics.Raycast(rayOrigin, -Vector3.UnitY, out var fillHit, 40, fillupLayers, QueryTriggerInteraction.Collide))
            {
                raycastHit = fillHit;
                unloadIntoTrigger(fillHit);
                return;
            }
        }
        else
        {
            // An empty bucket re-arms the one-shot sound and particles for the next load.
            particlePlayed = false;
            soundPlayed = false;
        }

        int groundMask = groundLayerMask();
        if (groundMask == 0 || !Physics.Raycast(rayOrigin, -Vector3.UnitY, out var hit, 40, groundMask))
        {
            overNoGround();
            return;
        }
        raycastHit = hit;
        currentTerrain = hit.collider.gameObject.GetComponent<TzDiggingTerrain>();
        diggingParent = currentTerrain == null ? null : currentTerrain.parent;
        var ground = diggingParent;
        // Concrete ground, or a ground without children, takes neither digging nor pouring, and
        // the bucket keeps its load there.
        if (ground == null || ground.children.Count == 0 || ground.concreteTerrain) return;
        nearestVertex = ground.NearestVertexTo(hit.point);
        if (nearestVertex == null) return;
        // Has to precede workOverGround, which compares the loader's edge with these vertices.
        if (frontLoader) findSideVertices(ground, hit.point);
        workOverGround(ground);
        if (debug) drawGroundDebug(ground);
    }

    void readPose()
    {
        WorldFrontOfShovelOffset = transform.TransformPoint(LocalFrontOfShovelOffset);
        WorldBackOfShovelOffset = transform.TransformPoint(LocalBackOfShovelOffset);
        // A loader probes below its front edge, an excavator below the middle of the bucket.
        middleBetweenFrontAndBack = frontLoader ? WorldFrontOfShovelOffset : (WorldFrontOfShovelOffset + WorldBackOfShovelOffset) * 0.5f;
        var d = WorldFrontOfShovelOffset - WorldBackOfShovelOffset;
        float a = 0;
        float lengths = d.Length();
        if (lengths >= 1e-15f)
        {
            // Acos gives 0 to 180 degrees from world up; the sign of the cross product on the
            // local X axis unfolds that to 360. On an unrotated transform the default offsets give
            // the direction (0, 1, 1) and 45 degrees, while (0, 1, -1) would give 315. The clamp
            // keeps rounding from pushing the cosine past 1, which would yield NaN.
            a = MathF.Acos(MathUtil.Clamp(Vector3.Dot(Vector3.UnitY, d) / lengths, -1, 1)) * MathUtil.Rad2Deg;
            if (transform.InverseTransformDirection(Vector3.Cross(Vector3.UnitY, d)).X < 0) a = 360 - a;
        }
        movingForward = lastAngle < a;
        currentAngle = lastAngle = a;
        // Lifted by 10 so that the ray can start above the surface even with the bucket dug in.
        rayOrigin = middleBetweenFrontAndBack + new Vector3(0, 10, 0);
    }

    static int groundLayerMask()
    {
        int layer = TzDiggingTerrain.groundLayer();
        // Layer 8 gives the mask 256. A layer of 0 or below gives 0, which updateComponent treats
        // as no ground.
        return layer <= 0 ? 0 : 1 << layer;
    }

    /// <summary>
    /// The two machines tip in opposite senses: with unloadAngle 120 a loader pours at 130 but not
    /// at 110, an excavator at 110 but not at 130.
    /// </summary>
    bool inUnloadPose => frontLoader ? currentAngle >= unloadAngle : currentAngle <= unloadAngle;

    /// <summary>
    /// Nothing receives the load poured here. A loader empties at 1 per second, an excavator at 0.8
    /// (1.25 s for a full bucket) and only if the ray finds nothing on layersForCantUnloadMessage.
    /// The last step may ask for a fill under 0, which the test for fill &lt;= 0 covers.
    /// </summary>
    void overNoGround()
    {
        float dt = Time.deltaTime;
        if (fill <= 0)
        {
            soundPlayed = false;
            stopEmitter();
            diggingParent = null;
            currentTerrain = null;
            return;
        }
        if (!inUnloadPose) return;
        if (frontLoader)
        {
            setFill(fill - dt);
            startEmitter();
            playUnloadSoundOnce();
            return;
        }
        if (layersForCantUnloadMessage != 0 && Physics.Raycast(rayOrigin, -Vector3.UnitY, 40, layersForCantUnloadMessage))
        {
            TzVehicleManager.showMessageWindow(cantUnloadHere, 4, -13);
            return;
        }
        setFill(fill - 0.8f * dt);
        startEmitter();
        playUnloadSoundOnce();
    }

    /// <summary>
    /// Samples one unit and half a unit to either side of the hit, so a loader notices earth
    /// standing at a corner of the shovel while the middle is clear.
    /// </summary>
    void findSideVertices(TzDiggingTerrainParent ground, Vector3 hitPoint)
    {
        var r = MathUtil.SafeNormalize(transform.right);
        sideVertices[0] = ground.NearestVertexTo(hitPoint - r);
        sideVertices[1] = ground.NearestVertexTo(hitPoint + r);
        sideVertices[2] = ground.NearestVertexTo(hitPoint - 0.5f * r);
        sideVertices[3] = ground.NearestVertexTo(hitPoint + 0.5f * r);
        if (!debug) return;
        foreach (var v in sideVertices) if (v != null) DebugDraw.DrawSphere(v.worldPosition, 0.4f, new Color(0, 1, 0, 1));
    }

    void drawGroundDebug(TzDiggingTerrainParent ground)
    {
        DebugDraw.DrawSphere(nearestVertex!.worldPosition, 0.4f, new Color(0, 0, 0, 1));
        foreach (var v in ground.vertices)
        {
            // The border test wins: red on the border, green for other vertices with
            // correspondents, blue for the rest.
            var c = v.isOnBorder ? new Color(1, 0, 0, 1) : v.correspondent.Count > 0 ? new Color(0, 1, 0, 1) : new Color(0, 0, 1, 1);
            DebugDraw.DrawSphere(v.worldPosition, 0.2f, c);
        }
    }

    /// <summary>Starts the falling earth unless it runs; a short advance puts the first grains in the air at once.</summary>
    void startEmitter()
    {
        if (particles == null || particles.isPlaying) return;
        particles.Simulate(0.005f);
        particles.Play();
    }

    /// <summary>
    /// Unlike startEmitter, it does not restart an emitter that has run out during the same load;
    /// updateComponent clears particlePlayed once the bucket is empty.
    /// </summary>
    void startEmitterOnce()
    {
        if (particles == null || particles.isPlaying || particlePlayed) return;
        startEmitter();
        particlePlayed = true;
    }

    void stopEmitter()
    {
        if (particles != null) particles.Stop();
    }

    /// <summary>
    /// Pouring calls this again and again; the flag keeps it to one registration until the bucket
    /// is found empty.
    /// </summary>
    void playUnloadSoundOnce()
    {
        if (soundPlayed) return;
        soundPlayed = true;
        TzAudioManager.registerComponentInTzAudioSource(unloadSound, this, TzAudioType.SFX, true, 0.5f, 1, false, null, null, true, 1, 0, false, 1);
    }
}
