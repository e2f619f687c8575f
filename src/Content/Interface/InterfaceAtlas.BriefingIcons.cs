using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

public static partial class InterfaceAtlas
{
    /// <summary>The control icons the briefing rows name beside the display's own action icons.</summary>
    static IEnumerable<UISpriteDefinition> BriefingIcons()
    {
        // The drive pedal: a tilted plate with grip lines.
        yield return Icon("HudActionIcons02_Pedal")
            .Add(UIShape.Polygon(W(), P(30, 14), P(70, 14), P(78, 80), P(22, 80)))
            .Add(UIShape.Line(32, 34, 68, 34, 5, new Color(0, 0, 0, 0.45f)))
            .Add(UIShape.Line(30, 50, 70, 50, 5, new Color(0, 0, 0, 0.45f)))
            .Add(UIShape.Line(28, 66, 72, 66, 5, new Color(0, 0, 0, 0.45f)));
        // An open shovel: a bucket turned up with its teeth.
        yield return Icon("HudActionIcons02_ShovelOpen")
            .Add(UIShape.Polygon(W(), P(16, 30), P(80, 22), P(72, 62), P(30, 70)))
            .Add(UIShape.Polygon(W(), P(30, 70), P(36, 84), P(42, 68)))
            .Add(UIShape.Polygon(W(), P(46, 67), P(52, 82), P(58, 65)))
            .Add(UIShape.Polygon(W(), P(62, 64), P(68, 78), P(72, 62)))
            .Add(UIShape.Line(48, 22, 56, 6, 8, W()));
        // Forward: an arrow pointing up.
        yield return Icon("HudActionIcons02_MoveForward")
            .Add(UIShape.Polygon(W(), P(48, 8), P(80, 44), P(58, 44), P(58, 86), P(38, 86), P(38, 44), P(16, 44)));
        // The control stick: a knob on a shaft over its base.
        yield return Icon("HudActionIcons02_Stick")
            .Add(UIShape.Circle(48, 24, 16, W()))
            .Add(UIShape.Line(48, 36, 48, 70, 10, W()))
            .Add(UIShape.Rect(20, 70, 56, 16, 5, W()));
        // Raising: a curved arrow turning up.
        yield return Icon("HudActionIcons02_RotateUp")
            .Add(UIShape.Ring(48, 58, 28, 9, W()))
            .Add(UIShape.Rect(12, 58, 72, 36, 0, new Color(0, 0, 0, 0)))
            .Add(UIShape.Polygon(W(), P(62, 14), P(86, 32), P(60, 44)));
        // Lowering: an arrow pointing down onto a line.
        yield return Icon("HudActionIcons02_MoveDown")
            .Add(UIShape.Polygon(W(), P(38, 8), P(58, 8), P(58, 46), P(78, 46), P(48, 76), P(18, 46), P(38, 46)))
            .Add(UIShape.Rect(14, 82, 68, 8, 3, W()));
    }
}
