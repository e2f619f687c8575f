using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

/// <summary>
/// The interface's one atlas, drawn as vector shapes: the windows' frames, icons and pictures, the heads-up
/// display's plates, controls and icons, and the widget toolkit's frames and icons. Frames and icons are white,
/// so the widgets tint them; frames are sliced. The display's and the toolkit's icons are authored at twice
/// their shown size.
/// </summary>
public static partial class InterfaceAtlas
{
    /// <summary>The engine's default atlas name, so a sprite built without one draws from here.</summary>
    public const string Name = "Interface";

    /// <summary>Registers the atlas with the current host's toolkit, unless it is there already.</summary>
    public static void Register()
    {
        var ui = UISystem.current;
        if (ui.GetAtlas(Name) == null) ui.RegisterAtlas(UIAtlas.Build(Name, All()));
    }

    public static IEnumerable<UISpriteDefinition> All()
    {
        foreach (var d in WindowFrames()) yield return d;
        foreach (var d in WindowIcons()) yield return d;
        foreach (var d in Pictures()) yield return d;
        foreach (var d in Plates()) yield return d;
        foreach (var d in ActionIcons()) yield return d;
        foreach (var d in BriefingIcons()) yield return d;
        foreach (var d in SmallIcons()) yield return d;
        foreach (var d in ModeIcons()) yield return d;
        foreach (var d in DisplayControls()) yield return d;
        foreach (var d in MinimapSprites()) yield return d;
        foreach (var d in ToolkitFrames()) yield return d;
        foreach (var d in ToolkitIcons()) yield return d;
        foreach (var d in MapMarkers()) yield return d;
        foreach (var d in TabletFrames()) yield return d;
        foreach (var d in ContractIcons()) yield return d;
        foreach (var d in BuilderIcons()) yield return d;
    }

    static Color W(float a = 1f) => new(1f, 1f, 1f, a);
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>Points of a star (or, toothed, a gear outline) around a centre, in sprite pixels (y down).</summary>
    static Vector2[] Star(float cx, float cy, float outer, float inner, int points, bool toothed = false)
    {
        var list = new List<Vector2>();
        int n = points * 2;
        for (int i = 0; i < n; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            if (!toothed)
            {
                float a = -MathF.PI / 2f + i * MathF.PI / points;
                list.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
                continue;
            }
            // Each tooth and gap spans half a step with straight flanks.
            float a0 = -MathF.PI / 2f + i * MathF.PI / points - MathF.PI / points * 0.32f;
            float a1 = -MathF.PI / 2f + i * MathF.PI / points + MathF.PI / points * 0.32f;
            list.Add(new Vector2(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r));
            list.Add(new Vector2(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r));
        }
        return list.ToArray();
    }

    /// <summary>The upper half of an ellipse as a polygon, left to right over the top.</summary>
    internal static Vector2[] Arc(float cx, float cy, float rx, float ry, int steps)
    {
        var p = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI + i * MathF.PI / steps;
            p[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return p;
    }

    static UISpriteDefinition Add(this UISpriteDefinition d, UIShape[] shapes)
    {
        foreach (var s in shapes) d.Add(s);
        return d;
    }
}
