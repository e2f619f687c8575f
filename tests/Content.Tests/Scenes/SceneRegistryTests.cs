/*
 * Checks the content scenes' names and build indices, first in the list itself and then by
 * registering them with a headless engine.
 */
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Content.Tests.Scenes;

public sealed class SceneRegistryTests
{
    [Fact]
    public void EveryContentSceneHasItsOwnNameAndBuildIndex()
    {
        var scenes = ContentScenes.All;
        Assert.Equal(scenes.Count, scenes.Select(s => s.buildIndex).Distinct().Count());
        // Lower case makes two names that differ only in case count as duplicates.
        Assert.Equal(scenes.Count, scenes.Select(s => s.sceneName.ToLowerInvariant()).Distinct().Count());
        using var host = EngineHost.CreateHeadless();
        ContentScenes.RegisterAll();
        // The warning reveals an index clash that shows up only during registration.
        Assert.False(host.log.Contains("takes build index", LogLevel.Warning));
        foreach (var s in scenes) Assert.True(SceneManager.HasScene(s.sceneName));
    }

    [Theory]
    [InlineData(0, "BootScene")]
    [InlineData(1, "StartScene")]
    [InlineData(2, "01-Mobile-Terrain")]
    [InlineData(3, "01-Mobile-TerrainPhone")]
    public void GameScenesSitAtTheirBuildIndices(int index, string name)
    {
        Assert.Contains(ContentScenes.All, s => s.buildIndex == index && s.sceneName == name);
    }
}
