using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The town terrain, tablet (index 2) and phone (index 3) variants; both build the same town.
/// </summary>
public abstract class TownScene : ISceneDefinition
{
    public abstract string sceneName { get; }
    public abstract int buildIndex { get; }

    public void Build(Scene scene) => TownBuilder.Build(scene);
}
