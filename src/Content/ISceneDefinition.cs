using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>A scene built by code. Every non-abstract implementation in this assembly is registered by <see cref="ContentScenes"/>.</summary>
public interface ISceneDefinition
{
    string sceneName { get; }
    /// <summary>0 boot, 1 start, then the town variants; demo and test scenes use 100 and up.</summary>
    int buildIndex { get; }
    void Build(Scene scene);
}
