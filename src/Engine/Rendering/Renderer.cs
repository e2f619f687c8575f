namespace Brumhall.Engine;

public enum ShadowCastingMode { Off, On, TwoSided, ShadowsOnly }

/// <summary>
/// Something the backend draws. While enabled and active it sits in the host's render list
/// (<see cref="RenderWorld.renderers"/>); the backend walks that list each frame.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material?[] materialList = [];
    [NotCloned] bool ownsInstance;
    [NotCloned] bool ownsAll;
    [NotCloned] internal int renderSlot = -1;
    [NotCloned] internal RenderWorld? world;

    public ShadowCastingMode shadowCastingMode = ShadowCastingMode.On;
    public bool receiveShadows = true;
    public int sortingOrder;
    /// <summary>Set by the backend: whether the renderer passed the frustum test of a camera last frame.</summary>
    [NotCloned] public bool isVisible;

    public Material? sharedMaterial
    {
        get => materialList.Length > 0 ? materialList[0] : null;
        set
        {
            if (materialList.Length == 0) materialList = new Material?[1];
            materialList[0] = value;
            ownsInstance = ownsAll = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => materialList;
        set { materialList = value ?? []; ownsInstance = ownsAll = false; }
    }

    /// <summary>This renderer's own copy of its first material, made on first use (changes do not reach other renderers).</summary>
    public Material? material
    {
        get
        {
            var shared = sharedMaterial;
            if (shared == null) return null;
            if (!ownsInstance)
            {
                materialList[0] = new Material(shared) { name = shared!.name + " (Instance)" };
                ownsInstance = true;
            }
            return materialList[0];
        }
        set => sharedMaterial = value;
    }

    /// <summary>Private copies of every material, made on first use.</summary>
    public Material?[] materials
    {
        get
        {
            if (!ownsAll)
            {
                for (int i = ownsInstance ? 1 : 0; i < materialList.Length; i++)
                    if (materialList[i] is { } m) materialList[i] = new Material(m) { name = m.name + " (Instance)" };
                ownsInstance = ownsAll = true;
            }
            return materialList;
        }
        set => sharedMaterials = value;
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The triangle mesh the backend draws with this object's transform; null when there is none.</summary>
    public virtual Mesh? drawnMesh => null;

    protected internal sealed override void OnEnable()
    {
        world = EngineHost.Current.GetSystem<RenderWorld>();
        world.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        world?.Remove(this);
    }
}
