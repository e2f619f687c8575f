namespace Brumhall.Engine.UI;

/// <summary>
/// A widget that lays out its children: at start, and again at the next per-frame call after
/// <see cref="repositionNow"/> is set. The children taken are the live ones (active ones only with
/// <see cref="hideInactive"/>), in child order or sorted by name.
/// </summary>
public abstract class UILayoutGroup : Behaviour
{
    public bool sorted;
    public bool hideInactive = true;
    /// <summary>Lay out again at the next per-frame call.</summary>
    public bool repositionNow;

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (!repositionNow) return;
        repositionNow = false;
        Reposition();
    }

    public abstract void Reposition();

    /// <summary>The children this layout places, in the order it places them.</summary>
    protected List<Transform> LaidOutChildren()
    {
        var list = new List<Transform>();
        foreach (var c in transform.Children)
            if (!c.destroyed && (!hideInactive || c.gameObject.activeSelf)) list.Add(c);
        if (sorted) list.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        return list;
    }
}
