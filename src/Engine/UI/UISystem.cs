using System.Diagnostics;
using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// The UI toolkit of one host: its roots, atlases and fonts, the event pass (after input, before the per-frame calls)
/// and the draw list built before drawing. Everything here runs on real time, so the UI works at time scale 0.
/// </summary>
public sealed partial class UISystem : EngineSystem, IUiLocator
{
    internal readonly List<UIRoot> roots = new();
    readonly Dictionary<string, UIAtlas> atlasByName = new(StringComparer.OrdinalIgnoreCase);
    readonly List<UIAtlas> atlasList = new();
    readonly HashSet<string> missingSprites = new(StringComparer.Ordinal);
    UIFont? regularFont, boldFont;
    Vector2 lastScreen;

    public readonly UIDrawList drawList = new();
    /// <summary>Plays an interface sound (clip name, volume); installed by the audio layer, see <see cref="UISound"/>.</summary>
    public Action<string, float>? soundPlayer;
    internal UITooltip? tooltip;
    internal AudioSource? soundSource;
    public UIEventSystem events { get; }
    /// <summary>Raised when the screen size changed (anchors and stretch lay out again).</summary>
    public event Action<Vector2>? screenResized;
    /// <summary>Milliseconds spent building the last draw list.</summary>
    public double lastBuildMs { get; private set; }
    /// <summary>Counts every change of layout-relevant state, so drawers and layouts can tell when to refresh.</summary>
    public int layoutVersion { get; internal set; }

    public UISystem() => events = new UIEventSystem(this);

    public override int order => -50;

    /// <summary>The current host's toolkit.</summary>
    public static UISystem current => EngineHost.Current.GetSystem<UISystem>();

    public IReadOnlyList<UIRoot> activeRoots => roots;
    public IReadOnlyList<UIAtlas> atlases => atlasList;

    internal void AddRoot(UIRoot r)
    {
        if (!roots.Contains(r)) roots.Add(r);
        // Scripts click named UI objects through the toolkit.
        host.uiLocator ??= this;
    }
    internal void RemoveRoot(UIRoot r) => roots.Remove(r);

    public Vector2 screenSize => new(Math.Max(1, host.backend.screenWidth), Math.Max(1, host.backend.screenHeight));

    /// <summary>Adds an atlas; one with the same name is replaced.</summary>
    public void RegisterAtlas(UIAtlas atlas)
    {
        if (atlasByName.TryGetValue(atlas.name, out var old)) atlasList.Remove(old);
        atlasByName[atlas.name] = atlas;
        atlas.id = atlasList.Count == 0 ? 0 : atlasList.Max(a => a.id) + 1;
        atlasList.Add(atlas);
        layoutVersion++;
    }

    public UIAtlas? GetAtlas(string name) => string.IsNullOrEmpty(name) ? null : atlasByName.GetValueOrDefault(name);

    /// <summary>The sprite, or null (logged once per name) when the atlas or the sprite is unknown.</summary>
    public UISpriteData? FindSprite(string atlasName, string spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return null;
        var atlas = GetAtlas(atlasName);
        var data = atlas?.GetSprite(spriteName);
        if (data is null && missingSprites.Add(atlasName + "/" + spriteName))
            Log.Warning($"UISystem: no sprite \"{spriteName}\" in atlas \"{atlasName}\"");
        return data;
    }

    /// <summary>The label font (regular or bold), loaded from the Fonts folder beside the executable on first use.</summary>
    public UIFont GetFont(bool bold)
    {
        if (bold) return boldFont ??= UIFont.LoadOrFallback(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"));
        return regularFont ??= UIFont.LoadOrFallback(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"));
    }

    /// <summary>Replaces the label fonts (tests load them from the source tree).</summary>
    public void SetFonts(UIFont regular, UIFont? bold = null)
    {
        regularFont = regular;
        boldFont = bold ?? regular;
        layoutVersion++;
    }

    public override void EarlyUpdate()
    {
        var size = screenSize;
        if (size != lastScreen)
        {
            bool first = lastScreen == default;
            lastScreen = size;
            layoutVersion++;
            if (!first) screenResized?.Invoke(size);
        }
        Collect();
        events.Process();
    }

    public override void PreRender() => BuildDrawList();

    /// <summary>Collects the visible widgets in draw order and fills <see cref="drawList"/> in screen pixels.</summary>
    public void BuildDrawList()
    {
        long t0 = Stopwatch.GetTimestamp();
        Collect();
        drawList.Clear();
        var screen = screenSize;
        drawList.screenWidth = (int)screen.X;
        drawList.screenHeight = (int)screen.Y;
        foreach (var e in sortedWidgets)
        {
            var w = e.widget;
            w.drawnLastFrame = false;
            float alpha = e.panel == null ? 1f : e.panel.finalAlpha;
            if (alpha <= 0.001f || w.color.a <= 0.001f) continue;
            var bounds = w.rootBounds;
            int clip = -1;
            if (e.panel != null && e.panel.hasEffectiveClip)
            {
                var c = e.panel.effectiveClip;
                if (!c.Overlaps(bounds)) continue;
                if (!(c.xMin <= bounds.xMin && c.yMin <= bounds.yMin && c.xMax >= bounds.xMax && c.yMax >= bounds.yMax))
                    clip = drawList.AddClip(c, screen);
            }
            var ctx = new UIDrawContext(this, drawList, w.rootMatrix, screen, clip, alpha);
            int before = drawList.items.Count;
            try { w.Fill(ref ctx); }
            catch (Exception ex) { Log.Exception(ex, $"UISystem: {w.GetType().Name}.Fill on \"{w.name}\""); }
            w.drawnLastFrame = drawList.items.Count > before;
        }
        lastBuildMs = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>UI coordinates (origin at the screen centre, y up) to screen pixels as the pointer gives them (origin bottom-left, y up).</summary>
    public Vector2 UIToScreen(Vector2 ui) => ui + screenSize * 0.5f;

    /// <summary>Screen pixels (origin bottom-left, y up, as <see cref="Input.mousePosition"/>) to UI coordinates.</summary>
    public Vector2 ScreenToUI(Vector2 screen) => screen - screenSize * 0.5f;

    public override void Dispose()
    {
        roots.Clear();
        drawList.Clear();
    }
}
