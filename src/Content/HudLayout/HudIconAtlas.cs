/*
 * Builds the display's sprite atlas and registers it with the current UI system. Register is the
 * entry point: it collects the definitions of all groups through All and builds them into one
 * atlas, which HudWidgets then refers to by the Atlas name. Shapes are layered in the order they
 * are added, so shadows come first and outlines last.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.HudLayout;

/// <summary>
/// The heads-up display's atlas, drawn as vector shapes. Icons are authored at twice their shown size (the
/// display makes them pixel-perfect and halves them); plates and gauges are sliced.
/// </summary>
public static partial class HudIconAtlas
{
    public const string Atlas = "HudIcons";

    public static void Register()
    {
        var ui = UISystem.current;
        // The check makes repeated calls harmless, and a new UI system gets an atlas of its own.
        if (ui.GetAtlas(Atlas) == null) ui.RegisterAtlas(UIAtlas.Build(Atlas, All()));
    }

    static IEnumerable<UISpriteDefinition> All()
    {
        foreach (var d in Plates()) yield return d;
        foreach (var d in ActionIcons()) yield return d;
        foreach (var d in SmallIcons()) yield return d;
        foreach (var d in ModeIcons()) yield return d;
        foreach (var d in Controls()) yield return d;
    }

    static Color W(float a = 1f) => new(1f, 1f, 1f, a);
    static Vector2 P(float x, float y) => new(x, y);

    static IEnumerable<UISpriteDefinition> Plates()
    {
        // The border of 16 leaves a middle of 16 to stretch. The corner ends at 2 + 12 = 14,
        // inside the border, so it keeps its shape at any plate size; a larger radius needs a
        // larger border.
        yield return new UISpriteDefinition("HudPlate", 48, 48).Border(16)
            .Add(UIShape.Rect(2, 4, 44, 42, 12, HudColors.shadow, softness: 4f))
            .Add(UIShape.Rect(2, 2, 44, 42, 12, HudColors.plate))
            .Add(UIShape.Outline(2, 2, 44, 42, 12, 1.5f, HudColors.plateEdge));
        yield return new UISpriteDefinition("HudButton", 64, 64).Border(22)
            .Add(UIShape.Rect(3, 6, 58, 56, 16, HudColors.shadow, softness: 4f))
            .Add(UIShape.Rect(3, 3, 58, 56, 16, W(), new Color(0.82f, 0.82f, 0.84f)))
            .Add(UIShape.Outline(3, 3, 58, 56, 16, 1.5f, W(0.5f)));
        yield return new UISpriteDefinition("HudRound", 96, 96)
            .Add(UIShape.Circle(48, 51, 44, HudColors.shadow, softness: 4f))
            .Add(UIShape.Circle(48, 48, 44, W()))
            .Add(UIShape.Ring(48, 48, 44, 2f, W(0.55f)));
        yield return new UISpriteDefinition("HudGaugeBack", 24, 24).Border(10)
            .Add(UIShape.Rect(1, 1, 22, 22, 9, new Color(0f, 0f, 0f, 0.55f)))
            .Add(UIShape.Outline(1, 1, 22, 22, 9, 1.5f, W(0.35f)));
        // Has the same 24 by 24 box as the back but is inset by 3 instead of 1, so a gauge can
        // place both at one position and size and still show a dark rim.
        yield return new UISpriteDefinition("HudGaugeFill", 24, 24).Border(10)
            .Add(UIShape.Rect(3, 3, 18, 18, 7, W(), new Color(0.85f, 0.85f, 0.85f)));
        yield return new UISpriteDefinition("HudWhite", 8, 8).Add(UIShape.Rect(0, 0, 8, 8, 0, W(), softness: 0.01f));
    }
}
