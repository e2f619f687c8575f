using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

/// <summary>
/// Draws the road graph over the town for checking the road file: every lane as a line along its curve with an
/// arrow head at its end, junction lanes in their own colour. Off by default; in debug builds
/// <see cref="ToggleKey"/> switches it. The lines are made again each time it is switched on, so they show the
/// graph as it is then.
/// </summary>
public class TzRoadGraphOverlay : Behaviour
{
    public const KeyCode ToggleKey = KeyCode.F10;
    /// <summary>Straight pieces per lane curve.</summary>
    public const int CurveSteps = 8;
    /// <summary>Height (m) of the lines above the lane, so the road surface does not hide them.</summary>
    public float lift = 0.3f;
    public float arrowLength = 1.5f;
    public float width = 0.12f;
    public Color crossingColor = new(1f, 0.85f, 0f, 1f);
    /// <summary>The graph to draw; the town's road network when left empty.</summary>
    public TzRoadNetwork? network;
    public bool visible;
    /// <summary>The lines of the last build, one per lane in the graph's order.</summary>
    public readonly List<LineRenderer> lines = new();
    GameObject? root;

    protected override void Update()
    {
        if (Application.isDebugBuild && Input.GetKeyDown(ToggleKey)) setVisible(!visible);
    }

    public void setVisible(bool on)
    {
        visible = on;
        if (on) build();
        if (root != null) root.SetActive(on);
    }

    /// <summary>One line per lane of the current graph, in place of those made before.</summary>
    public void build()
    {
        var net = network != null ? network : TzRoadNetwork.instance;
        if (root != null) Destroy(root);
        root = null;
        lines.Clear();
        if (net == null)
        {
            Log.Error("TzRoadGraphOverlay: no road network to draw");
            return;
        }
        root = new GameObject("RoadGraphLines");
        root.transform.SetParent(transform, false);
        foreach (var e in net.graph.edgeList) lines.Add(lineFor(e, e.onCrossing != 0 ? crossingColor : net.color, root.transform));
    }

    /// <summary>The lane's curve, then from its end one wing of the arrow, back to the end and the other wing.</summary>
    LineRenderer lineFor(TzRoadNetwork.Edge e, Color colour, Transform parent)
    {
        var lr = new GameObject("Lane " + e.id).AddComponent<LineRenderer>();
        lr.transform.SetParent(parent, false);
        lr.startWidth = lr.endWidth = width;
        lr.startColor = lr.endColor = colour;
        lr.shadowCastingMode = ShadowCastingMode.Off;
        var o = e.origin == null ? Vector3.Zero : e.origin.position;
        var t = e.target == null ? Vector3.Zero : e.target.position;
        var up = new Vector3(0f, lift, 0f);
        lr.positionCount = CurveSteps + 4;
        for (int i = 0; i <= CurveSteps; i++)
            lr.SetPosition(i, BezierTools.calculate(o, e.bezierOrigin, e.bezierTarget, t, i / (float)CurveSteps) + up);
        var tip = lr.GetPosition(CurveSteps);
        var dir = flat(tip - lr.GetPosition(CurveSteps - 1));
        if (dir == Vector3.Zero) dir = flat(t - o);
        if (dir == Vector3.Zero) dir = Vector3.UnitX;
        var side = Vector3.Cross(Vector3.UnitY, dir) * (arrowLength * 0.5f);
        var back = tip - dir * arrowLength;
        lr.SetPosition(CurveSteps + 1, back + side);
        lr.SetPosition(CurveSteps + 2, tip);
        lr.SetPosition(CurveSteps + 3, back - side);
        return lr;
    }

    /// <summary>The direction on the ground, unit length, or zero when there is none.</summary>
    static Vector3 flat(Vector3 v)
    {
        v.Y = 0f;
        float len = v.Length();
        return len < 1e-4f ? Vector3.Zero : v / len;
    }
}
