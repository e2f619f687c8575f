using System.Collections;
using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>
/// A deformable ground: its direct children are the tiles. Keeps one vertex list over all tiles with the seam
/// vertices linked, offers the height, colour and refresh operations of the tools, and saves, restores and resets.
/// </summary>
public partial class TzDiggingTerrainParent : Behaviour
{
    public const string resetEventName = "resetDiggingTerrain";
    public const string profileLoadedEventName = "profileLoaded";

    public bool concreteTerrain;
    public bool plattmakerTerrain;
    public bool isWall;
    public float concreteMaxHeight;
    public float concreteImpact = 1;
    public bool saveTerrain = true;
    public bool checkCorrespondedHeight;
    public float maxPlattmakerStrength = 0.8f;
    public bool enable;
    public bool dontCheckBorders;
    public bool useCustomMeshes;
    public bool debug;
    public bool showCorrespondent;
    public bool showBorder;
    public bool showNormals;
    public bool showBorderVertices;
    public List<TzDiggingTerrain> children = new();
    public List<TzDiggingVertex> vertices = new();
    public float distanceBetweenVertices = 1.5f;
    public float maxDepthFrontloader;
    public bool setFrontloaderMaxDepth;
    public float maxDepth = -3;
    public List<TzDiggingTerrain> changedChildren = new();
    public int frameCollider;
    public float filterStrength = 0.15f;
    public float filterDistanceBetweenVertices = 1;
    public float startTargetPosition;
    public bool start;
    public bool resetOnMissionStart;
    public float starttime;
    /// <summary>Material of every tile; a plain vertex-coloured one is made when the scene gives none.</summary>
    public Material? groundMaterial;

    internal int normalStamp;
    /// <summary>Tiles with something to push to their mesh or collider this frame.</summary>
    readonly List<TzDiggingTerrain> pendingUpload = new();
    Coroutine? loadRoutine;
    TzEventManager.TzOnEventTrigger? resetHandler, profileHandler;

    /// <summary>True once the load routine has applied every saved tile.</summary>
    public bool isLoaded { get; private set; }

    protected override void Awake()
    {
        if (groundMaterial == null) groundMaterial = new Material(Shader.standard, name + " ground") { useVertexColors = true };
        resetHandler = resetDiggingTerrainMissionStart;
        profileHandler = onProfileLoaded;
        if (enabled) findChildren();
    }

    protected override void Start()
    {
        // The town is built before the player picks a profile; the tiles register (and restore) once one is current.
        TzEventManager.subscribeEvent(profileLoadedEventName, profileHandler!);
        runStartSequence();
    }

    protected override void Update()
    {
        if (!start) return;
        start = false;
        runStartSequence();
    }

    protected override void LateUpdate() => pushChangedTiles();

    protected override void OnDestroy()
    {
        if (resetHandler != null) TzEventManager.unsubscribeEvent(resetEventName, resetHandler);
        if (profileHandler != null) TzEventManager.unsubscribeEvent(profileLoadedEventName, profileHandler);
    }

    void onProfileLoaded(TzEventParameter p)
    {
        // Another profile brings its own baseline (or none); the tiles restore it as they register.
        startTargetPosition = 0;
        runStartSequence();
    }

    /// <summary>Subscribes the reset when asked to and (re)starts the load routine.</summary>
    public void runStartSequence()
    {
        if (resetOnMissionStart) TzEventManager.subscribeEvent(resetEventName, resetHandler!);
        if (loadRoutine != null) StopCoroutine(loadRoutine);
        isLoaded = false;
        loadRoutine = StartCoroutine(loadTerrain());
    }

    IEnumerator loadTerrain()
    {
        yield return WaitForEndOfFrame.Instance;
        resetMeshes();
        findChildren();
        setVerticesToCurrentPositions();
        yield return WaitForEndOfFrame.Instance;
        if (children.Count == 0)
        {
            Log.Error("SOMETHING WNT WRONG DURING LOAD COROUTINE");
            yield break;
        }
        foreach (var tile in children.ToArray())
        {
            if (tile == null) continue;
            if (tile.loadedPosition != null && tile.loadedPosition.Length == tile.vertexCount) tile.setVerticesToLoadedPosition();
            yield return WaitForEndOfFrame.Instance;
            if (tile == null) continue;
            applyStoredProgress(tile);
            tile.RecalculateNormals();
        }
        updateColors();
        isLoaded = true;
        yield return null;
    }

    void applyStoredProgress(TzDiggingTerrain tile)
    {
        var flags = tile.storedProgress;
        if (flags == null || flags.Length != tile.vertexCount || (!concreteTerrain && !plattmakerTerrain)) return;
        foreach (var v in tileVertices(tile))
        {
            bool set = flags[v.indexInTerrain];
            if (concreteTerrain) v.color = set ? DiggingColors.concrete : DiggingColors.grass;
            else if (set) v.color = v.color with { g = maxPlattmakerStrength };
        }
    }

    /// <summary>The records of one tile (a contiguous run of the list).</summary>
    internal IEnumerable<TzDiggingVertex> tileVertices(TzDiggingTerrain tile)
    {
        for (int i = tile.firstVertex; i < tile.firstVertex + tile.vertexCount && i < vertices.Count; i++)
            if (vertices[i].diggingTerrain == tile) yield return vertices[i];
    }

    internal void queueUpload(TzDiggingTerrain tile)
    {
        if (tile.pending) return;
        tile.pending = true;
        pendingUpload.Add(tile);
    }

    /// <summary>Pushes every changed tile to its mesh and collider, once per frame however many edits it took.</summary>
    public void pushChangedTiles()
    {
        for (int i = 0; i < pendingUpload.Count; i++)
        {
            var tile = pendingUpload[i];
            tile.pending = false;
            if (tile == null) continue;
            tile.pushToEngine();
        }
        pendingUpload.Clear();
    }
}
