using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Marks the ground of a scene: its extent from the object's position (the corner with the smallest x and z)
/// along +x, +y and +z. The active terrain is the one enabled last; maps and overviews are laid out over it.
/// </summary>
public sealed class Terrain : Behaviour
{
    /// <summary>Width (x), height (y) and length (z) in metres.</summary>
    public Vector3 size = new(1000f, 100f, 1000f);

    static RenderWorld W => EngineHost.Current.GetSystem<RenderWorld>();

    /// <summary>The terrain enabled last that is still enabled, or null.</summary>
    public static Terrain? activeTerrain
    {
        get
        {
            var list = W.terrains;
            return list.Count == 0 ? null : list[^1];
        }
    }

    protected internal override void OnEnable()
    {
        var list = W.terrains;
        list.Remove(this);
        list.Add(this);
    }

    protected internal override void OnDisable() => W.terrains.Remove(this);
}
