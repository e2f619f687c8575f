namespace Brumhall.Engine.UI;

/// <summary>
/// A texture holding named sprites. Built at start-up from vector descriptions: the sprites are packed here
/// (so sizes are known without a window) and the backend rasterises the layers into the texture.
/// </summary>
public sealed class UIAtlas
{
    const int Padding = 2;
    public readonly string name;
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>Index of the atlas in its host's toolkit; draw items refer to it.</summary>
    public int id { get; internal set; }
    readonly Dictionary<string, UISpriteData> sprites = new(StringComparer.Ordinal);
    public IReadOnlyCollection<UISpriteData> spriteList => sprites.Values;

    UIAtlas(string name) => this.name = name;

    public UISpriteData? GetSprite(string spriteName) => sprites.GetValueOrDefault(spriteName);
    public bool HasSprite(string spriteName) => sprites.ContainsKey(spriteName);

    /// <summary>Packs the sprites in rows (tallest first) into a texture 1024 pixels wide, or wider for a wider sprite.</summary>
    public static UIAtlas Build(string name, IEnumerable<UISpriteDefinition> definitions)
    {
        var atlas = new UIAtlas(name);
        var defs = new List<UISpriteDefinition>();
        foreach (var d in definitions)
        {
            if (atlas.sprites.ContainsKey(d.name) || defs.Exists(x => x.name == d.name))
            {
                Log.Warning($"UIAtlas: sprite \"{d.name}\" appears twice in atlas \"{name}\"; the first one is kept");
                continue;
            }
            defs.Add(d);
        }
        defs.Sort((p, q) => q.height != p.height ? q.height.CompareTo(p.height) : string.CompareOrdinal(p.name, q.name));
        int w = 1024;
        foreach (var d in defs) w = Math.Max(w, NextPow2(d.width + Padding * 2));
        int x = Padding, y = Padding, rowH = 0;
        foreach (var d in defs)
        {
            if (x + d.width + Padding > w) { x = Padding; y += rowH + Padding; rowH = 0; }
            atlas.sprites[d.name] = new UISpriteData
            {
                name = d.name, x = x, y = y, width = d.width, height = d.height, definition = d,
                borderLeft = Math.Clamp(d.borderLeft, 0, d.width), borderRight = Math.Clamp(d.borderRight, 0, d.width),
                borderTop = Math.Clamp(d.borderTop, 0, d.height), borderBottom = Math.Clamp(d.borderBottom, 0, d.height),
            };
            x += d.width + Padding;
            rowH = Math.Max(rowH, d.height);
        }
        atlas.width = w;
        atlas.height = NextPow2(Math.Max(4, y + rowH + Padding));
        return atlas;
    }

    static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
