using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A thin line through a list of points: the straps between a loading bed and its fastened load.</summary>
public class TzLineRendererComponent : TzVehicleComponent
{
    public Material? material;
    public GameObject[]? linePos;
    public bool showLines;
    public LineRenderer? lineRenderer;
    bool resetPositions;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer == null) lineRenderer = gameObject.AddComponent<LineRenderer>();
        lineRenderer.startWidth = 0.03f;
        lineRenderer.endWidth = 0.03f;
        lineRenderer.positionCount = linePos == null ? 0 : linePos.Length;
        if (material != null) lineRenderer.sharedMaterial = material;
    }

    public override void initComponent() => resetPositions = true;
    public override void ResetComponent() => resetPositions = true;

    public override void updateComponent()
    {
        if (showLines && linePos != null) lay();
    }

    // The line is laid once after an init or reset, whatever the mode, once every part has moved this frame.
    protected override void LateUpdate()
    {
        if (!resetPositions) return;
        if (linePos != null) lay();
        resetPositions = false;
    }

    void lay()
    {
        if (lineRenderer == null) return;
        lineRenderer.positionCount = linePos!.Length;
        for (int i = 0; i < linePos.Length; i++)
            if (linePos[i] != null) lineRenderer.SetPosition(i, linePos[i].transform.position);
    }

    public void clearLineRenderer()
    {
        if (lineRenderer != null) lineRenderer.positionCount = 0;
        linePos = [];
    }
}
