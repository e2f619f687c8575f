/*
 * Rebuilds the sorted widget and collider lists that drawing and hit testing read. Collect empties
 * the shared lists, then Visit walks each active root depth first, handing the nearest enabled
 * panel down and the topmost unclaimed widget key up. Colliders are listed before their children
 * are visited and get their key afterwards, so sorting has to wait until the whole walk is done.
 * The pass also writes panel, matrix, bounds and draw index back into the visited components.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Draw order of a widget: panel depth, panel order, widget depth, hierarchy order.</summary>
    internal readonly record struct DrawKey(int panelDepth, int panelOrder, int depth, int order) : IComparable<DrawKey>
    {
        /// <summary>
        /// The first differing field decides, so a widget of depth 100 in a panel of depth 0 still
        /// draws below one of depth 0 in a panel of depth 1. CompareTo also copes with
        /// int.MinValue, where a subtraction would overflow.
        /// </summary>
        public int CompareTo(DrawKey o)
        {
            int c = panelDepth.CompareTo(o.panelDepth);
            if (c != 0) return c;
            c = panelOrder.CompareTo(o.panelOrder);
            if (c != 0) return c;
            c = depth.CompareTo(o.depth);
            return c != 0 ? c : order.CompareTo(o.order);
        }

        public static DrawKey Max(DrawKey a, DrawKey b) => a.CompareTo(b) >= 0 ? a : b;
    }

    internal struct WidgetEntry
    {
        public UIWidget widget;
        public UIPanel? panel;
        public DrawKey key;
    }

    internal struct ColliderEntry
    {
        public UIBoxCollider collider;
        public UIPanel? panel;
        public DrawKey key;
        public Matrix4x4 rootMatrix;
    }

    internal readonly List<WidgetEntry> sortedWidgets = new();
    internal readonly List<ColliderEntry> sortedColliders = new();
    readonly List<UIPanel> panelsFound = new();
    readonly List<Component> componentScratch = new();
    int traversalIndex;
    static readonly Comparison<WidgetEntry> widgetOrder = static (a, b) => a.key.CompareTo(b.key);
    // Topmost first: hit testing runs in the reverse of the draw order.
    static readonly Comparison<ColliderEntry> colliderOrder = static (a, b) => b.key.CompareTo(a.key);

    /// <summary>Widgets drawn last pass in draw order (first drawn first).</summary>
    public IEnumerable<UIWidget> widgetsInDrawOrder { get { foreach (var e in sortedWidgets) yield return e.widget; } }

    /// <summary>Walks every active root: widgets and colliders of active objects, each with its nearest panel, then sorts them.</summary>
    internal void Collect()
    {
        sortedWidgets.Clear();
        sortedColliders.Clear();
        panelsFound.Clear();
        traversalIndex = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root == null || !root.isActiveAndEnabled) continue;
            var rootInverse = root.transform.worldToLocalMatrix;
            Visit(root.transform, null, rootInverse);
        }
        sortedWidgets.Sort(widgetOrder);
        sortedColliders.Sort(colliderOrder);
        // Written only after the sort, so the index matches the widget's place in the draw order.
        for (int i = 0; i < sortedWidgets.Count; i++) sortedWidgets[i].widget.drawIndex = i;
    }

    /// <summary>
    /// Returns the key an enclosing collider may rank by. A depth of int.MinValue means there is
    /// nothing to offer, and the caller skips it.
    /// </summary>
    DrawKey Visit(Transform t, UIPanel? panel, in Matrix4x4 rootInverse)
    {
        var go = t.gameObject;
        int myOrder = traversalIndex++;
        var panelHere = go.GetComponent<UIPanel>();
        // A disabled panel is passed over, and its subtree stays with the outer panel. Parents are
        // refreshed before nested panels because the walk goes top down.
        if (panelHere != null && panelHere.enabled)
        {
            panelHere.parentPanel = panel;
            panelHere.order = panelsFound.Count;
            panelsFound.Add(panelHere);
            panelHere.Refresh(rootInverse);
            panel = panelHere;
        }
        int pDepth = panel == null ? 0 : panel.depth;
        // Order -1 puts widgets without a panel below those of panels at depth 0.
        int pOrder = panel == null ? -1 : panel.order;
        var best = new DrawKey(pDepth, pOrder, int.MinValue, myOrder);
        bool anyWidget = false;
        int colliderSlot = -1;
        bool claimed = false;
        Matrix4x4 m = default;
        bool haveMatrix = false;

        // The scratch list is shared by every recursion level, so this loop must end before the
        // children are visited.
        go.GetComponents(componentScratch);
        foreach (var c in componentScratch)
        {
            if (c is UIWidget w && w.enabled)
            {
                // Row vector order: local to world, then world to root. Computed once per object,
                // and only when a widget or collider needs it.
                if (!haveMatrix) { m = t.localToWorldMatrix * rootInverse; haveMatrix = true; }
                var key = new DrawKey(pDepth, pOrder, w.depth, myOrder);
                w.panel = panel;
                w.rootMatrix = m;
                w.UpdateBounds();
                sortedWidgets.Add(new WidgetEntry { widget = w, panel = panel, key = key });
                best = anyWidget ? DrawKey.Max(best, key) : key;
                anyWidget = true;
            }
            else if (c is UIBoxCollider bc && colliderSlot < 0)
            {
                // A disabled collider still owns the widgets below it; it only takes no hits.
                claimed = true;
                if (!bc.enabled) continue;
                if (!haveMatrix) { m = t.localToWorldMatrix * rootInverse; haveMatrix = true; }
                colliderSlot = sortedColliders.Count;
                bc.panel = panel;
                sortedColliders.Add(new ColliderEntry { collider = bc, panel = panel, rootMatrix = m });
            }
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeInHierarchy) continue;
            var sub = Visit(child, panel, rootInverse);
            // A collider ranks with the topmost widget of its own panel below it that no nearer collider claims.
            if (sub.panelOrder == pOrder && sub.depth != int.MinValue)
            {
                best = anyWidget ? DrawKey.Max(best, sub) : sub;
                anyWidget = true;
            }
        }
        if (colliderSlot >= 0)
        {
            // The entry is a struct, so it is copied out, changed and stored back. Its slot still
            // holds because the list only grows during the walk. A button with a depth 1
            // background and a depth 5 label in the same panel ranks at depth 5.
            var e = sortedColliders[colliderSlot];
            e.key = anyWidget ? best : new DrawKey(pDepth, pOrder, 0, myOrder);
            sortedColliders[colliderSlot] = e;
        }
        // The widgets below belong to this collider: a collider further up ranks by its own widgets only.
        if (claimed) return new DrawKey(pDepth, pOrder, int.MinValue, myOrder);
        return anyWidget ? best : new DrawKey(pDepth, pOrder, int.MinValue, myOrder);
    }
}
