using System.Buffers.Binary;

namespace Brumhall.Engine.UI;

/// <summary>
/// Metrics of a TrueType font for laying out labels without a window: advance widths of the code points labels can show
/// and the vertical metrics. Sizes follow the drawing backend: a font size is the height from descender to ascender in pixels.
/// </summary>
public sealed class UIFont
{
    public const int Euro = 0x20AC;
    readonly Dictionary<int, float> advance = new();
    /// <summary>Ascender as a fraction of the font size.</summary>
    public float ascent { get; private set; } = 0.8f;
    /// <summary>Line gap as a fraction of the font size.</summary>
    public float lineGap { get; private set; }
    /// <summary>The font file drawn by the backend; null for the built-in fallback metrics.</summary>
    public string? path { get; private set; }
    public bool isFallback => path is null;

    /// <summary>
    /// The code points labels can show, in blocks: printable Latin-1 and Latin Extended-A (the Western and Central
    /// European and the Turkish letters, œ), the basic Cyrillic letters with Ё and ё, the dashes, quotes and ellipsis of
    /// the general punctuation, the euro and the numero signs. Every character of the language table is among them.
    /// Ĵ (U+0134) is left out: no language of the game writes it, and its glyph stands taller than the font size, which
    /// Raylib warns about on every load of a size.
    /// </summary>
    static readonly (int first, int last)[] blocks =
        [(32, 126), (160, 307), (309, 383), (0x400, 0x45F), (0x2010, 0x2027), (0x2030, 0x203A), (Euro, Euro), (0x2116, 0x2116)];

    static readonly int[] codepoints = blocks.SelectMany(b => Enumerable.Range(b.first, b.last - b.first + 1)).ToArray();
    /// <summary>Index into <see cref="codepoints"/> by code point, -1 for none.</summary>
    static readonly short[] slots = BuildSlots();

    static short[] BuildSlots()
    {
        var s = new short[codepoints[^1] + 1];
        Array.Fill(s, (short)-1);
        for (int i = 0; i < codepoints.Length; i++) s[codepoints[i]] = (short)i;
        return s;
    }

    public static bool IsSupported(int cp) => cp >= 0 && cp < slots.Length && slots[cp] >= 0;

    public static IEnumerable<int> SupportedCodepoints() => codepoints;

    /// <summary>How many code points labels can show; glyph tables are this long.</summary>
    public static int SupportedCount => codepoints.Length;

    /// <summary>The glyph table index of a code point; an unsupported one gets the place of '?'.</summary>
    public static int SlotOf(int cp) => IsSupported(cp) ? slots[cp] : slots['?'];

    /// <summary>The font file has its own glyph for the code point (not the empty "missing" glyph).</summary>
    public bool HasGlyph(int cp) => present.Contains(cp);
    readonly HashSet<int> present = new();

    /// <summary>Advance of a code point in pixels at the given size; unsupported ones advance like '?'.</summary>
    public float Advance(int cp, float size)
    {
        if (advance.TryGetValue(cp, out var a)) return a * size;
        return (advance.TryGetValue('?', out var q) ? q : 0.5f) * size;
    }

    public float LineHeight(float size) => size * (1f + lineGap);

    /// <summary>Shared fallback metrics (no font file).</summary>
    public static readonly UIFont shared = Fallback();

    /// <summary>Metrics for when no font file can be read: every glyph half the size wide.</summary>
    public static UIFont Fallback()
    {
        var f = new UIFont();
        foreach (var c in SupportedCodepoints()) f.advance[c] = c == ' ' ? 0.3f : 0.5f;
        return f;
    }

    public static UIFont LoadOrFallback(string file)
    {
        var f = Load(file);
        if (f is not null) return f;
        Log.Warning($"UIFont: cannot read \"{file}\"; labels use fallback metrics");
        return Fallback();
    }

    /// <summary>Reads a TrueType file; null (with a log line) when it is missing or damaged.</summary>
    public static UIFont? Load(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var data = File.ReadAllBytes(file);
            var f = new UIFont { path = Path.GetFullPath(file) };
            f.Parse(data);
            return f;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException or InvalidDataException)
        {
            Log.Error($"UIFont: \"{file}\" is not a readable TrueType font ({e.Message})");
            return null;
        }
    }

    static ushort U16(byte[] d, int o) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(o, 2));
    static short S16(byte[] d, int o) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(o, 2));
    static int U32(byte[] d, int o) => (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(o, 4));

    void Parse(byte[] d)
    {
        int numTables = U16(d, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(d, rec, 4);
            int off = U32(d, rec + 8);
            switch (tag)
            {
                case "head": head = off; break;
                case "hhea": hhea = off; break;
                case "hmtx": hmtx = off; break;
                case "cmap": cmap = off; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("missing tables");
        float asc = S16(d, hhea + 4), desc = S16(d, hhea + 6), gap = S16(d, hhea + 8);
        int numMetrics = U16(d, hhea + 34);
        float size = asc - desc;
        if (size <= 0 || numMetrics == 0) throw new InvalidDataException("bad vertical metrics");
        ascent = asc / size;
        lineGap = gap / size;
        int sub = FindUnicodeSubtable(d, cmap);
        if (sub < 0) throw new InvalidDataException("no Unicode character map");
        foreach (var cp in SupportedCodepoints())
        {
            int g = GlyphIndex(d, sub, cp);
            if (g != 0) present.Add(cp);
            int m = Math.Min(g, numMetrics - 1);
            advance[cp] = U16(d, hmtx + m * 4) / size;
        }
    }

    static int FindUnicodeSubtable(byte[] d, int cmap)
    {
        int n = U16(d, cmap + 2);
        int found = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int off = cmap + U32(d, rec + 4);
            if (U16(d, off) != 4) continue;
            if (platform == 3 && encoding == 1) return off;
            if (platform == 0) found = off;
        }
        return found;
    }

    static int GlyphIndex(byte[] d, int sub, int cp)
    {
        int segX2 = U16(d, sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            if (U16(d, ends + i * 2) < cp) continue;
            int start = U16(d, starts + i * 2);
            if (start > cp) return 0;
            int delta = S16(d, deltas + i * 2);
            int ro = U16(d, ranges + i * 2);
            if (ro == 0) return (cp + delta) & 0xFFFF;
            int g = U16(d, ranges + i * 2 + ro + (cp - start) * 2);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }
}
