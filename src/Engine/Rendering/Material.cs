/*
 * Stores a surface's look as plain fields plus tables keyed by property name, compared by exact
 * case. Two names have a second way in: "_MainTex" shares its slot with the mainTexture
 * properties, and "_Color" goes to the color field instead of the colour table. Setters create
 * missing entries, while getters leave the tables alone and return a default. The copy constructor
 * builds a fresh material with the source's shader and name, then hands the rest to
 * CopyPropertiesFromMaterial.
 */
using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// How a surface is drawn: shader, colour, textures with scale and offset per property ("_MainTex", "_BumpMap"),
/// floats and keywords. A renderer's <c>sharedMaterial</c> is the shared one; its <c>material</c> is a private copy.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MainTex = "_MainTex";
    public const string ColorProperty = "_Color";

    sealed class TextureSlot
    {
        public Texture2D? texture;
        public Vector2 scale = Vector2.One;
        public Vector2 offset;
    }

    readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colorProps = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floatProps = new(StringComparer.Ordinal);
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    readonly TextureSlot main = new();

    public Material(Shader shader, string name = "")
    {
        this.shader = shader;
        this.name = name.Length > 0 ? name : shader.name;
        // Registers the same slot object that mainTexture uses, so both routes see one value.
        // Replacing this entry instead of changing it would split them.
        textures[MainTex] = main;
    }

    public Material(Color color, string name = "") : this(Shader.standard, name) => this.color = color;

    /// <summary>A copy of another material (properties, textures and keywords).</summary>
    public Material(Material source) : this(source.shader, source.name)
    {
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader;
    public Color color = Color.white;
    /// <summary>Draw both faces (no back-face culling); lighting uses the face seen.</summary>
    public bool doubleSided;
    /// <summary>Drawn after the opaque pass, back to front, without writing depth. Also when the colour's alpha is below 1.</summary>
    public bool transparent;
    /// <summary>Multiply by the mesh's vertex colours (on by default: content colours its models per vertex).</summary>
    public bool useVertexColors = true;
    public int renderQueue = 2000;
    public bool enableInstancing;

    /// <summary>
    /// Any one of the three conditions is enough. The limit sits just under 1, so an alpha of
    /// 0.9995 still counts as opaque.
    /// </summary>
    public bool isTransparent => transparent || color.a < 0.999f || renderQueue >= 3000;

    public Texture2D? mainTexture { get => main.texture; set => main.texture = value; }
    public Vector2 mainTextureScale { get => main.scale; set => main.scale = value; }
    public Vector2 mainTextureOffset { get => main.offset; set => main.offset = value; }

    TextureSlot Slot(string property)
    {
        // Creates the slot on first use, so setting even a null texture makes HasProperty true for
        // that name.
        if (!textures.TryGetValue(property, out var s)) textures[property] = s = new TextureSlot();
        return s;
    }

    public void SetTexture(string property, Texture2D? texture) => Slot(property).texture = texture;
    public Texture2D? GetTexture(string property) => textures.TryGetValue(property, out var s) ? s.texture : null;
    public void SetTextureOffset(string property, Vector2 offset) => Slot(property).offset = offset;
    public Vector2 GetTextureOffset(string property) => textures.TryGetValue(property, out var s) ? s.offset : Vector2.Zero;
    public void SetTextureScale(string property, Vector2 scale) => Slot(property).scale = scale;
    /// <summary>
    /// An unknown property gives scale one, the same as a fresh slot, so the texture coordinates
    /// stay unscaled.
    /// </summary>
    public Vector2 GetTextureScale(string property) => textures.TryGetValue(property, out var s) ? s.scale : Vector2.One;

    public void SetColor(string property, Color value)
    {
        if (property == ColorProperty) color = value;
        else colorProps[property] = value;
    }

    public Color GetColor(string property) =>
        property == ColorProperty ? color : colorProps.TryGetValue(property, out var c) ? c : Color.clear;

    public void SetFloat(string property, float value) => floatProps[property] = value;
    public float GetFloat(string property) => floatProps.TryGetValue(property, out var v) ? v : 0f;
    /// <summary>
    /// Ints share the float table, so whole numbers are exact only up to 16777216 in size; 16777217
    /// reads back as 16777216.
    /// </summary>
    public void SetInt(string property, int value) => floatProps[property] = value;
    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public int GetInt(string property) => (int)GetFloat(property);

    public bool HasProperty(string property) =>
        property == ColorProperty || textures.ContainsKey(property) || colorProps.ContainsKey(property) || floatProps.ContainsKey(property);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    public string[] shaderKeywords
    {
        get => [.. keywords];
        // Null is taken as an empty list and clears the set; duplicates collapse into one.
        set { keywords.Clear(); foreach (var k in value ?? []) keywords.Add(k); }
    }

    /// <summary>
    /// Textures, colours and floats are merged: a name the source lacks keeps its value here.
    /// Keywords are replaced as a whole. The shader and name stay as they are.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        color = source.color;
        doubleSided = source.doubleSided;
        transparent = source.transparent;
        useVertexColors = source.useVertexColors;
        renderQueue = source.renderQueue;
        foreach (var (k, s) in source.textures)
        {
            // Copies values into this material's own slot, so both refer to the same texture but
            // later changes of scale or offset stay separate. It also keeps the main slot's link
            // intact.
            var d = Slot(k);
            d.texture = s.texture;
            d.scale = s.scale;
            d.offset = s.offset;
        }
        foreach (var (k, v) in source.colorProps) colorProps[k] = v;
        foreach (var (k, v) in source.floatProps) floatProps[k] = v;
        keywords.Clear();
        keywords.UnionWith(source.keywords);
    }
}
