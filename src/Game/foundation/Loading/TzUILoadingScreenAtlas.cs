using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>The two sprites of the loading overlay: a white square tinted black, and a ring of fading dots.</summary>
public static class TzUILoadingScreenAtlas
{
    public const string ATLAS_NAME = "LoadingScreen";
    public const string FILL_SPRITE = "fill";
    public const string SPINNER_SPRITE = "spinner";
    public const int SpinnerDots = 12;
    const int SpinnerSize = 72;

    /// <summary>Registers the atlas with the current host's interface, once.</summary>
    public static void ensureRegistered()
    {
        var ui = UISystem.current;
        if (ui.GetAtlas(ATLAS_NAME) != null) return;
        ui.RegisterAtlas(UIAtlas.Build(ATLAS_NAME, [fill(), spinner()]));
    }

    /// <summary>Drawn sliced, so stretching it never smears its edge over the screen.</summary>
    static UISpriteDefinition fill() => new UISpriteDefinition(FILL_SPRITE, 12, 12).Border(4).Add(UIShape.Rect(-2, -2, 16, 16, 0, Color.white, softness: 0f));

    static UISpriteDefinition spinner()
    {
        var d = new UISpriteDefinition(SPINNER_SPRITE, SpinnerSize, SpinnerSize);
        float c = SpinnerSize / 2f, r = SpinnerSize * 0.36f;
        for (int i = 0; i < SpinnerDots; i++)
        {
            // Dot 0 at the top is the brightest; the tail fades clockwise behind it.
            float a = i * MathF.Tau / SpinnerDots;
            var p = new Vector2(c + r * MathF.Sin(-a), c - r * MathF.Cos(-a));
            float alpha = 1f - i / (float)SpinnerDots * 0.85f;
            d.Add(UIShape.Circle(p.X, p.Y, 5.2f, new Color(1f, 1f, 1f, alpha)));
        }
        return d;
    }

    /// <summary>Builds the overlay below <paramref name="parent"/> (which sits below a UI root) and returns its controller.</summary>
    public static TzUILoadingScreen build(Transform parent, int depth)
    {
        ensureRegistered();
        var panel = UIBuild.Panel(parent, "LoadingScreenPanel", depth);
        var ui = panel.gameObject.AddComponent<TzUILoadingScreen>();
        ui.background = UIBuild.Sprite(panel.transform, "Background", FILL_SPRITE, 1280, 800, 0, UISpriteType.Sliced, new Color(0, 0, 0, 0), atlas: ATLAS_NAME);
        ui.spinner = UIBuild.Sprite(panel.transform, "Spinner", SPINNER_SPRITE, SpinnerSize, SpinnerSize, 1, atlas: ATLAS_NAME);
        ui.spinner.gameObject.SetActive(false);
        return ui;
    }
}
