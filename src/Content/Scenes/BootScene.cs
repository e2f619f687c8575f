using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Build index 0: counts the start and moves on to the start scene.</summary>
public sealed class BootScene : ISceneDefinition
{
    public string sceneName => "BootScene";
    public int buildIndex => 0;

    public void Build(Scene scene)
    {
        var go = new GameObject("SceneChanger");
        // No wait beyond the one frame the busy indicator needs to show: the start scene loads in the background anyway.
        go.AddComponent<TzSceneChanger>().timeBeforeChange = 0f;
    }
}
