/*
 * Keeps one shared table of 32 slots that turns a layer's number into its name and back, and folds
 * names into a bit mask.
 */
namespace Brumhall.Engine;

/// <summary>The 32 named object layers. Content names them; physics masks and cameras use their numbers.</summary>
public static class Layers
{
    static readonly string[] names = new string[32];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or > 31) return;
        lock (names) names[layer] = name;
    }

    /// <summary>
    /// An out-of-range number and an unnamed slot both give an empty string, not null.
    /// </summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The layer's number, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            // Names that match no layer add no bit. With the names set above, "Water" (4) and "UI"
            // (5) give 16 | 32 = 48.
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public const int AllLayers = ~0;
}
