using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Every tyre mark of the scene in one ring of sections, drawn as one mesh. A wheel adds a section each time
/// and passes the number of its previous one; each section with a predecessor still in the ring is one quad.
/// When the ring is full the oldest sections are overwritten, and the older half fades out.
/// </summary>
public partial class TzSkidmarks : Behaviour
{
    public static TzSkidmarks? instance;

    static TzSkidmarks() => TzGameStatics.register(typeof(TzSkidmarks), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public bool skidmarksEnabled = true;
    public int maxMarks = 1024;
    public float groundOffset = 0.02f;
    public float minDistance = 0.1f;
    public int indexShift;
    public bool updateMarks = true;
    public int numMarks;
    public TzMarkSection[] skidmarks = [];
    public bool updated;
    [NonSerialized] public Mesh? mesh;
    [NonSerialized] MeshFilter? meshFilter;

    protected override void Awake()
    {
        instance = this;
        if (maxMarks < 1) maxMarks = 1;
        skidmarks = new TzMarkSection[maxMarks];
        for (int k = 0; k < maxMarks; k++) skidmarks[k] = new TzMarkSection();
        meshFilter = GetComponent<MeshFilter>();
        if (meshFilter != null)
        {
            if (meshFilter!.sharedMesh == null) meshFilter.sharedMesh = new Mesh("Skidmarks");
            mesh = meshFilter.sharedMesh;
        }
        else mesh = new Mesh("Skidmarks");
        mesh!.MarkDynamic();
    }

    protected override void Start()
    {
        if (TzSystemSettings.tzPlatform.platformDetail != TzPlatformDetail.IPhone4) return;
        skidmarksEnabled = false;
        updateMarks = false;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The store of the scene when it is there and marks are wanted.</summary>
    public static TzSkidmarks? enabledInstance() => instance != null && instance!.skidmarksEnabled ? instance : null;

    /// <summary>Restarts the numbering; the mesh keeps the old marks until the next section is added.</summary>
    public static void resetSkidmarks()
    {
        if (instance != null) instance!.numMarks = 0;
    }

    /// <summary>
    /// Adds a section and returns its number, or -1 for a negative intensity. A predecessor that is no longer in
    /// the ring, or one numbered before a reset of the store, starts a new mark instead of joining a stale slot.
    /// </summary>
    public int addSkidMark(Vector3 pos, Vector3 normal, float intensity, float width, int lastIndex)
    {
        float a = MathF.Min(intensity, 1f);
        if (a < 0f || float.IsNaN(a)) return -1;
        int m = skidmarks.Length;
        if (lastIndex >= numMarks || lastIndex <= numMarks - m) lastIndex = -1;
        var cur = skidmarks[numMarks % m];
        cur.intensity = a;
        cur.pos = pos + normal * groundOffset;
        cur.normal = normal;
        cur.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            var prev = skidmarks[lastIndex % m];
            var across = Vector3.Cross(cur.pos - prev.pos, normal);
            var t = across.Length() > 1e-5f ? Vector3.Normalize(across) : Vector3.Zero;
            cur.tangent = new Vector4(t, 1f);
            cur.posl = cur.pos + t * (width * 0.5f);
            cur.posr = cur.pos - t * (width * 0.5f);
            if (prev.lastIndex == -1)
            {
                prev.tangent = cur.tangent;
                prev.posl = prev.pos + t * (width * 0.5f);
                prev.posr = prev.pos - t * (width * 0.5f);
            }
        }
        updated = true;
        return numMarks++;
    }

    protected override void LateUpdate()
    {
        if (!updated || !updateMarks) return;
        rebuildMesh();
    }
}
