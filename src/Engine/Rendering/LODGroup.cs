namespace Brumhall.Engine;

/// <summary>One level of detail: the renderers drawn while the object covers at least the given share of the screen height.</summary>
public readonly record struct LOD(float screenRelativeTransitionHeight, Renderer[] renderers);

/// <summary>
/// The levels of detail of an object, as data: the backend draws every enabled renderer and does not switch
/// between the levels.
/// </summary>
public sealed class LODGroup : Component
{
    LOD[] levels = [];

    public int lodCount => levels.Length;

    public LOD[] GetLODs() => (LOD[])levels.Clone();

    public void SetLODs(LOD[] lods) => levels = lods == null ? [] : (LOD[])lods.Clone();
}
