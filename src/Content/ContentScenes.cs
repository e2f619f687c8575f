/*
 * Finds the scene definitions in this assembly by reflection and hands each one's name, index and
 * Build method to SceneManager.
 */
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Registers the content's scenes with the current host.</summary>
public static class ContentScenes
{
    /// <summary>
    /// Built once, on first use; a definition needs a public parameterless constructor, or
    /// CreateInstance throws here.
    /// </summary>
    public static IReadOnlyList<ISceneDefinition> All { get; } = typeof(ContentScenes).Assembly.GetTypes()
        .Where(t => typeof(ISceneDefinition).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneDefinition)Activator.CreateInstance(t)!)
        .OrderBy(s => s.buildIndex)
        .ToList();

    public static void RegisterAll()
    {
        foreach (var s in All) SceneManager.RegisterScene(s.sceneName, s.buildIndex, s.Build);
    }
}
