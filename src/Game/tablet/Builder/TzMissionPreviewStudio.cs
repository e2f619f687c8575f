using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Draws a building mission's preview picture the first time a page asks for it: the finished building of a plot
/// of the mission's type with the mission's own final stage beside it, photographed from the front right and above
/// in a studio far below the town, kept as a resource under the mission's preview path for every later showing.
/// </summary>
public static class TzMissionPreviewStudio
{
    public const int WIDTH = 640, HEIGHT = 440, LAYER = 31;
    static readonly Vector3 STUDIO = new(0f, -3400f, 0f);
    static readonly Color BACKGROUND = new(0.80f, 0.84f, 0.88f);
    const float FIELD_OF_VIEW = 30f;

    /// <summary>The preview of <paramref name="data"/>: the registered picture, else one drawn now; null (logged) without a template.</summary>
    public static Texture2D? get(TzMissionData data)
    {
        var path = data.getPreviewImagePath();
        var picture = Resources.Load<Texture2D>(path);
        if (picture != null) return picture;
        var template = finalTemplate(data);
        if (template == null)
        {
            Log.Warning("TzMissionPreviewStudio: no picture at " + path + " and no finished building to draw it from");
            return null;
        }
        var extras = Resources.Load<GameObject>("Missions/" + data.missionName + "/99-StageFinal");
        var drawn = render(template, extras, path);
        if (drawn != null) Resources.Register(path, drawn);
        return drawn;
    }

    /// <summary>The finished state of the mission's own plot, else of the first registered plot of its type.</summary>
    static GameObject? finalTemplate(TzMissionData data)
    {
        var sites = new List<TzConstructionSite>();
        if (data.constructionSite != null) sites.Add(data.constructionSite);
        sites.AddRange(TzConstructionSite.constructionSites.Values.Where(s => s != null && s.type == data.siteType));
        foreach (var s in sites)
        {
            var t = Resources.Load<GameObject>(TzConstructionSite.RESOURCES_PATH + s.siteId + "/" + TzConstructionSite.FINAL_STATE);
            if (t != null) return t;
        }
        return null;
    }

    static RenderTexture? render(GameObject template, GameObject? extras, string name)
    {
        var studio = new GameObject("PreviewStudio") { layer = LAYER };
        studio.transform.position = STUDIO;
        var bounds = TzStudioCopy.copy(template.transform, studio.transform, LAYER);
        if (extras != null && TzStudioCopy.copy(extras!.transform, studio.transform, LAYER) is { } more)
        {
            if (bounds == null) bounds = more;
            else
            {
                var b = bounds.Value;
                b.Encapsulate(more);
                bounds = b;
            }
        }
        if (bounds == null)
        {
            Log.Warning("TzMissionPreviewStudio: the finished building for " + name + " has nothing to draw");
            studio.SetActive(false);
            EngineObject.Destroy(studio);
            return null;
        }
        var texture = new RenderTexture(WIDTH, HEIGHT, name);
        var cam = studio.CreateChild("Camera").AddComponent<Camera>();
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = BACKGROUND;
        cam.cullingMask = 1 << LAYER;
        cam.useFog = false;
        cam.fieldOfView = FIELD_OF_VIEW;
        var box = bounds.Value;
        float radius = MathF.Max(1f, box.extents.Length());
        var dir = Vector3.Normalize(new Vector3(0.8f, 0.55f, -1f));
        float distance = radius / MathF.Sin(FIELD_OF_VIEW * 0.5f * MathUtil.Deg2Rad) * 0.8f;
        cam.transform.position = box.center + dir * distance;
        cam.transform.LookAt(box.center);
        cam.nearClipPlane = MathF.Max(0.1f, distance - radius * 2f);
        cam.farClipPlane = distance + radius * 2f;
        cam.targetTexture = texture;
        cam.Render();
        studio.SetActive(false);
        EngineObject.Destroy(studio);
        return texture;
    }
}
