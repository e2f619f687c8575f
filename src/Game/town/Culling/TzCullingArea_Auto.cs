using System.Collections;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A culling area: a box in the scene (centre = position, size = local scale) that collects the renderers lying
/// wholly inside it, below itself and below the construction sites, and lists what happens to other areas while
/// the camera is inside it. The list is collected once, a second of game time after start.
/// </summary>
public class TzCullingArea_Auto : Behaviour
{
    public List<CullingAreaSettings_Auto> areaList = new();
    public Color gizmoColor = new(0f, 1f, 0f, 0.3f);
    [NonSerialized] public List<Renderer>? myRenderers;

    /// <summary>Name of the scene object whose renderers every area also considers.</summary>
    public const string ConstructionSitesName = "ConstructionSites";

    protected override void Start() => StartCoroutine(setupAfterStart());

    IEnumerator setupAfterStart()
    {
        yield return new WaitForSeconds(1f);
        SetupVars(true);
    }

    /// <summary>Collects the renderers wholly inside the box: own ones first, then those of the construction sites.</summary>
    public void SetupVars(bool forceRecalculate)
    {
        if (myRenderers != null && !forceRecalculate) return;
        var sites = GameObject.Find(ConstructionSitesName);
        if (sites == null)
        {
            Log.Error("TzCullingArea_Auto: no scene object \"" + ConstructionSitesName + "\"; the area \"" + gameObject.name + "\" collects nothing");
            return;
        }
        var centre = transform.position;
        var half = transform.localScale * 0.5f;
        Vector3 min = centre - Vector3.Abs(half), max = centre + Vector3.Abs(half);
        var found = new List<Renderer>();
        collect(gameObject, min, max, found);
        collect(sites!, min, max, found);
        myRenderers = found;
    }

    // Enabled renderers only: those a mesh combiner switched off stay off when the area shows its renderers.
    static void collect(GameObject root, Vector3 min, Vector3 max, List<Renderer> into)
    {
        foreach (var r in root.GetComponentsInChildren<Renderer>())
        {
            if (!r.enabled || into.Contains(r)) continue;
            var b = r.bounds;
            var bmin = b.min;
            var bmax = b.max;
            if (bmin.X >= min.X && bmin.Y >= min.Y && bmin.Z >= min.Z && bmax.X <= max.X && bmax.Y <= max.Y && bmax.Z <= max.Z) into.Add(r);
        }
    }

    /// <summary>Whether a routine asking for the list before it exists may collect it itself (editor and iPhone only).</summary>
    static bool mayCollectEarly()
    {
        var main = TzSystemSettings.tzPlatform.platformMain;
        return main == TzPlatformMain.EditorWin || main == TzPlatformMain.EditorMac || main == TzPlatformMain.IOS;
    }

    IEnumerator prepare()
    {
        if (myRenderers != null) yield break;
        if (mayCollectEarly()) SetupVars(false);
        yield return null;
    }

    public IEnumerator GetShowRenderers(MyCustomIENumeratorOutput output)
    {
        yield return prepare();
        output.SetOutput(myRenderers);
    }

    public IEnumerator GetHideRenderers(MyCustomIENumeratorOutput output)
    {
        yield return prepare();
        output.SetOutput(myRenderers);
    }

    public IEnumerator DoShowRenderers()
    {
        yield return prepare();
        switchAll(true);
    }

    public IEnumerator DoHideRenderers()
    {
        yield return prepare();
        switchAll(false);
    }

    void switchAll(bool on)
    {
        if (myRenderers == null) return;
        foreach (var r in myRenderers) if (r != null) r.enabled = on;
    }

    public int GetObjectCount() => myRenderers == null ? -1 : myRenderers.Count;
}
