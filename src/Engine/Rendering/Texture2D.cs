namespace Brumhall.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp }

/// <summary>An RGBA8 picture held as data; the backend uploads it when <see cref="version"/> changes.</summary>
public class Texture2D : EngineObject
{
    byte[] pixels;

    public Texture2D(int width, int height, string name = "")
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.name = name;
        pixels = new byte[this.width * this.height * 4];
    }

    public int width { get; }
    public int height { get; }
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Repeat;
    public int version { get; private set; } = 1;
    /// <summary>What the backend keeps for this texture; engine code leaves it alone.</summary>
    public object? backendData;

    /// <summary>Row-major RGBA bytes, row 0 at the top.</summary>
    public ReadOnlySpan<byte> rawData => pixels;

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    /// <summary>Replaces all pixels from RGBA bytes (width*height*4 of them).</summary>
    public bool LoadRawTextureData(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length)
        {
            Log.Error($"Texture2D: \"{name}\" needs {pixels.Length} bytes, got {rgba.Length}");
            return false;
        }
        rgba.CopyTo(pixels);
        version++;
        return true;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color c)
    {
        byte r = ToByte(c.r), g = ToByte(c.g), b = ToByte(c.b), a = ToByte(c.a);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        version++;
    }

    /// <summary>Marks the pixels as changed after SetPixel calls.</summary>
    public void Apply() => version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
