using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The big picture of a mission on a page: loaded by path, shown pixel-perfect at a scale, let go on hide.</summary>
public static class TzMissionPreviews
{
    public static void show(UITexture? texture, string path, float scale)
    {
        clear(texture);
        if (texture == null) return;
        var picture = Resources.Load<Texture2D>(path);
        if (picture == null)
        {
            Log.Warning("TzMissionPreviews: no picture at " + path);
            return;
        }
        texture.mainTexture = picture;
        texture.MakePixelPerfect();
        texture.transform.localScale *= scale;
    }

    public static void clear(UITexture? texture)
    {
        if (texture != null && texture.mainTexture != null) texture.mainTexture = null;
    }
}
