using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The big picture of a mission on a page: loaded by path, shown pixel-perfect at a scale, let go on hide.</summary>
public static class TzMissionPreviews
{
    public static void show(UITexture? texture, TzMissionData data, float scale)
    {
        clear(texture);
        if (texture == null) return;
        var picture = TzMissionPreviewStudio.get(data);
        if (picture == null) return;
        texture.mainTexture = picture;
        texture.MakePixelPerfect();
        texture.transform.localScale *= scale;
    }

    public static void clear(UITexture? texture)
    {
        if (texture != null && texture.mainTexture != null) texture.mainTexture = null;
    }
}
