using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// A widget showing an engine texture (a picture loaded or made at run time) instead of an atlas sprite; the texture
/// can be set and cleared at any time (no texture draws nothing). <see cref="uvRect"/> picks a part of it (0..1, y down).
/// </summary>
public sealed class UITexture : UIWidget
{
    public Texture2D? mainTexture;
    /// <summary>x, y (from the top-left), width, height of the shown part, as fractions of the texture.</summary>
    public Vector4 uvRect = new(0, 0, 1, 1);

    /// <summary>Size = the shown part's pixel size; position rounded.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (mainTexture == null) return;
        var s = transform.localScale;
        transform.localScale = new Vector3(MathF.Round(mainTexture.width * uvRect.Z), MathF.Round(mainTexture.height * uvRect.W), s.Z);
    }

    public override void Fill(ref UIDrawContext ctx)
    {
        var t = mainTexture;
        if (t == null) return;
        var r = localRect;
        float u0 = uvRect.X * t.width, v0 = uvRect.Y * t.height;
        float u1 = u0 + uvRect.Z * t.width, v1 = v0 + uvRect.W * t.height;
        ctx.AddImage(t, r, u0, v0, u1, v1, ctx.Tint(color));
    }
}
