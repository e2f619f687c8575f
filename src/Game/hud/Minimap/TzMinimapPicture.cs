using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Takes the town's picture for the minimap once, when the town has loaded and before any vehicle stands in it:
/// a camera straight above the active terrain looking down, world x to the right and world z up the picture,
/// without fog. The picture goes to the minimap of the heads-up display.
/// </summary>
public class TzMinimapPicture : Behaviour
{
    /// <summary>Edge length of the square picture in pixels.</summary>
    public int pictureSize = 640;
    public Color groundColor = new(0.36f, 0.50f, 0.25f);
    public RenderTexture? picture;

    protected override void Start()
    {
        picture = takePicture();
        if (picture == null) return;
        var minimap = findMinimap();
        if (minimap == null)
        {
            Log.Warning("TzMinimapPicture: no minimap to show the town picture");
            return;
        }
        minimap!.setMapPicture(picture);
    }

    protected override void OnDestroy()
    {
        if (picture != null) Destroy(picture);
    }

    /// <summary>Draws the active terrain from above into a new texture; none without a terrain.</summary>
    public RenderTexture? takePicture()
    {
        var terrain = Terrain.activeTerrain;
        if (terrain == null)
        {
            Log.Warning("TzMinimapPicture: no terrain to take the town picture of");
            return null;
        }
        var size = terrain!.size;
        var corner = terrain.transform.position;
        var texture = new RenderTexture(pictureSize, pictureSize, "MinimapTown");
        var go = new GameObject("MinimapPictureCamera");
        go.transform.SetParent(transform, false);
        go.transform.SetPositionAndRotation(new Vector3(corner.X + size.X / 2f, corner.Y + size.Y + 50f, corner.Z + size.Z / 2f), Quat.Euler(90f, 0f, 0f));
        var cam = go.AddComponent<Camera>();
        cam.enabled = false;
        cam.orthographic = true;
        cam.orthographicSize = size.Z / 2f;
        cam.aspectOverride = size.X / MathF.Max(1f, size.Z);
        cam.nearClipPlane = 1f;
        cam.farClipPlane = size.Y + 100f + MathF.Abs(corner.Y);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = groundColor;
        cam.useFog = false;
        cam.targetTexture = texture;
        cam.Render();
        Destroy(go);
        return texture;
    }

    static TzUIMinimap? findMinimap()
    {
        var gui = TzGUIManager.instance;
        return gui == null ? null : gui!.minimapComponent();
    }
}
