using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// A horizontal pager on a clipped scroll panel: pages sit <see cref="cellWidth"/> apart along the panel's x, and the
/// clip's centre x says which page is in view. A row of dots under the pages marks that page (bigger and in the
/// selected colour); the row is centred on <see cref="dotFrame"/>. The pager follows its <see cref="UIDraggablePanel"/>
/// (a swipe repaints the dots) and, with <see cref="snap"/>, eases to the nearest page when the swipe ends.
/// The pages themselves are the caller's: it places them at cellWidth × i and tells the pager how many there are.
/// </summary>
public sealed class UIPager : Behaviour
{
    /// <summary>Distance between two pages, and the step of the pager.</summary>
    public float cellWidth = 350f;
    /// <summary>Holder of the dot row; moved so the row is centred on its parent's origin.</summary>
    public Transform? dotFrame;
    public float dotSpacing = 20f;
    public string dotAtlas = "Interface";
    public string dotSprite = "Dot";
    public int dotDepth = 5;
    public float dotSize = 10f;
    public float selectedDotSize = 14f;
    public Color dotColor = new(0f, 0f, 0f, 0.5f);
    public Color selectedDotColor = Color.yellow;
    /// <summary>Ease to the nearest page when a swipe ends.</summary>
    public bool snap = true;
    public float snapStrength = 13f;

    /// <summary>Raised when another page comes into view (by a swipe, a snap or <see cref="ShowPage"/>).</summary>
    public Action<int>? onPageInView;

    [NonSerialized] readonly List<UISprite> dotList = new();
    [NonSerialized] int count;
    [NonSerialized] int lastInView = -1;
    [NonSerialized] UIDraggablePanel? wiredPanel;

    public int pageCount => count;
    public IReadOnlyList<UISprite> dots => dotList;

    /// <summary>The page whose cell holds the clip's centre, by whole units: (x + c/2) / c with c = 0 giving 0.</summary>
    public static int IndexAt(float clipX, float cellWidth)
    {
        int c = (int)cellWidth;
        if (c == 0) return 0;
        return ((int)clipX + (int)(c * 0.5f)) / c;
    }

    public int indexInView
    {
        get
        {
            var p = GetComponent<UIPanel>();
            return p == null ? 0 : IndexAt(p.clipRange.X, cellWidth);
        }
    }

    protected internal override void Awake() => Wire();

    protected internal override void OnDestroy()
    {
        if (wiredPanel == null) return;
        wiredPanel.onPositionUpdated -= OnPanelMoved;
        wiredPanel.onDragFinished -= OnDragFinished;
        wiredPanel = null;
    }

    void Wire()
    {
        if (wiredPanel != null) return;
        var d = GetComponent<UIDraggablePanel>();
        if (d == null) return;
        wiredPanel = d;
        d.onPositionUpdated += OnPanelMoved;
        d.onDragFinished += OnDragFinished;
    }

    /// <summary>Builds one dot per page (the old dots go) and centres the row; no page is marked until the next paint.</summary>
    public void SetPageCount(int pages)
    {
        Wire();
        Clear();
        count = Math.Max(0, pages);
        if (dotFrame == null)
        {
            if (count > 0) Log.Warning($"UIPager: \"{name}\" has no dot frame; the pages show without dots");
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                var s = UIBuild.Sprite(dotFrame, "Dot" + i, dotSprite, dotSize, dotSize, dotDepth, atlas: dotAtlas, color: dotColor);
                s.transform.localPosition = new Vector3(dotSpacing * i, 0f, 0f);
                dotList.Add(s);
            }
            var fp = dotFrame.localPosition;
            dotFrame.localPosition = new Vector3(dotSpacing * (count - 1) * -0.5f, fp.Y, fp.Z);
        }
        lastInView = -1;
        PaintDots();
    }

    /// <summary>Destroys the dots; the pager then has no pages.</summary>
    public void Clear()
    {
        foreach (var d in dotList)
            if (d != null) Destroy(d.gameObject);
        dotList.Clear();
        count = 0;
        lastInView = -1;
    }

    /// <summary>Moves the view to a page at once (clamped to the pages; 0 without pages) and marks its dot.</summary>
    public void ShowPage(int index)
    {
        Wire();
        var sp = GetComponent<SpringPanel>();
        if (sp != null) sp.enabled = false;
        if (wiredPanel != null) wiredPanel.StopMomentum();
        MoveTo(Math.Clamp(index, 0, Math.Max(0, count - 1)), instant: true);
        PaintDots();
    }

    /// <summary>Marks the dot of the page in view; an index outside the dots marks none.</summary>
    public void PaintDots()
    {
        int inView = indexInView;
        for (int i = 0; i < dotList.Count; i++)
        {
            var d = dotList[i];
            if (d == null) continue;
            bool on = i == inView;
            d.color = on ? selectedDotColor : dotColor;
            float size = on ? selectedDotSize : dotSize;
            d.transform.localScale = new Vector3(size, size, 0f);
        }
        if (inView == lastInView) return;
        lastInView = inView;
        onPageInView?.Invoke(inView);
    }

    void OnPanelMoved(UIDraggablePanel _) => PaintDots();

    void OnDragFinished(UIDraggablePanel d)
    {
        if (!snap || count == 0) return;
        d.StopMomentum();
        MoveTo(Math.Clamp(indexInView, 0, count - 1), instant: false);
    }

    /// <summary>
    /// The panel's x plus its clip's x stays constant while it scrolls, so page i is in view at that sum minus cellWidth × i.
    /// </summary>
    void MoveTo(int index, bool instant)
    {
        var p = GetComponent<UIPanel>();
        if (p == null) return;
        var lp = transform.localPosition;
        float rest = lp.X + p.clipRange.X;
        var target = new Vector3(rest - cellWidth * index, lp.Y, lp.Z);
        if (!instant)
        {
            SpringPanel.Begin(gameObject, target, snapStrength);
            return;
        }
        if (wiredPanel != null) wiredPanel.MoveAbsolute(target);
        else
        {
            transform.localPosition = target;
            var c = p.clipRange;
            p.clipRange = new Vector4(c.X - (target.X - lp.X), c.Y, c.Z, c.W);
        }
    }
}
