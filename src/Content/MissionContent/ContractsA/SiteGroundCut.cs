using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Lets the town's ground down under a stage's digging ground while the stage stands, so a pit dug on a plot is
/// seen and driven into, and lifts it back when the stage goes. Only the samples whose every cell lies under the
/// digging area move; the digging ground's firm rim covers the slope between them and the untouched ground.
/// </summary>
public sealed class SiteGroundCut : Behaviour
{
    /// <summary>The digging area in the stage's own frame: one corner and the far corner on the ground.</summary>
    public Vector2 from, to;
    public float drop = 2.5f;

    [NonSerialized] TownGroundCuts? cuts;
    [NonSerialized] readonly List<int> samples = new();

    protected override void Start()
    {
        var town = GameObject.Find("Terrain");
        var ground = town != null ? town!.GetComponent<HeightfieldCollider>() : null;
        if (ground == null) return;
        cuts = town!.GetComponent<TownGroundCuts>();
        if (cuts == null) cuts = town!.AddComponent<TownGroundCuts>();
        var origin = ground!.transform.position;
        float step = ground!.spacing;
        for (int iz = 0; iz < ground!.samplesZ; iz++)
            for (int ix = 0; ix < ground!.samplesX; ix++)
            {
                var local = transform.InverseTransformPoint(new Vector3(origin.X + ix * step, 0f, origin.Z + iz * step));
                if (inside(local.X, local.Z, step)) samples.Add(iz * ground!.samplesX + ix);
            }
        cuts!.lower(samples, drop);
    }

    /// <summary>Whether a whole cell round the point lies under the area (the margin is one cell).</summary>
    bool inside(float x, float z, float margin) =>
        x > MathF.Min(from.X, to.X) + margin && x < MathF.Max(from.X, to.X) - margin
        && z > MathF.Min(from.Y, to.Y) + margin && z < MathF.Max(from.Y, to.Y) - margin;

    protected override void OnDestroy()
    {
        if (cuts != null && samples.Count > 0) cuts!.raise(samples);
        samples.Clear();
    }
}
