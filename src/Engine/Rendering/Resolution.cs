namespace Brumhall.Engine;

/// <summary>A screen mode: size in pixels and refresh rate.</summary>
public readonly record struct Resolution(int width, int height, int refreshRate = 60)
{
    public override string ToString() => $"{width} x {height} @ {refreshRate}Hz";

    static readonly (int w, int h)[] common =
    [
        (800, 600), (1024, 640), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600), (3840, 2160),
    ];

    /// <summary>The common modes that fit in a display of the given size (all of them when it is unknown), smallest first, the display's own size included.</summary>
    public static Resolution[] Supported(int displayWidth, int displayHeight, int refreshRate = 60)
    {
        var list = new List<Resolution>();
        foreach (var (w, h) in common)
            if (displayWidth <= 0 || (w <= displayWidth && h <= displayHeight)) list.Add(new Resolution(w, h, refreshRate));
        if (displayWidth > 0 && !list.Exists(r => r.width == displayWidth && r.height == displayHeight))
            list.Add(new Resolution(displayWidth, displayHeight, refreshRate));
        list.Sort((a, b) => a.width != b.width ? a.width.CompareTo(b.width) : a.height.CompareTo(b.height));
        return list.ToArray();
    }
}

/// <summary>A backend that knows the display's modes (the window does; headless runs do not).</summary>
public interface IDisplayModes
{
    Resolution[] supportedResolutions { get; }
    Resolution displayResolution { get; }
}
