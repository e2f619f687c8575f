using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Keeps a dragged scroll panel on whole interface units, with its clip window fixed on screen.</summary>
public class TzUIPanelClipRounder : Behaviour
{
    public UIPanel? panel;
    public int xValue;
    public int yValue;

    protected override void Awake()
    {
        if (panel == null) panel = GetComponent<UIPanel>();
    }

    protected override void Update()
    {
        if (panel == null) return;
        var t = panel.transform;
        var p = t.localPosition;
        xValue = roundToEven(p.X);
        yValue = roundToEven(p.Y);
        var c = panel.clipRange;
        panel.clipRange = new Vector4(-xValue, -yValue, c.Z, c.W);
        t.localPosition = new Vector3(xValue, yValue, p.Z);
    }

    /// <summary>Nearest whole number, halves to the even neighbour.</summary>
    public static int roundToEven(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
