using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The links through which mission actions reach the windows and the heads-up display, and the one way they report
/// bad input: a log line naming the mission and the action.
/// </summary>
public static class TzMissionActionLinks
{
    public static readonly TzLink<ITzMissionWindows> windows = new("TzMissionAction", "mission window manager");
    public static readonly TzLink<ITzMissionControls> controls = new("TzMissionAction", "mission heads-up display");

    public static void report(TzMissionAction action, string problem)
    {
        string mission = action.mission != null ? action.mission!.restorableObjectId : "(no mission)";
        Log.Warning($"{action.GetType().Name} {action.restorableObjectId} of mission {mission}: {problem}");
    }

    /// <summary>
    /// A template by its resource path, or null with a log line when the path leaves the template registry or names
    /// nothing there.
    /// </summary>
    public static GameObject? template(TzMissionAction action, string path)
    {
        if (!ResourceRegistry.IsSafePath(path))
        {
            report(action, $"the path \"{path}\" is not a template path, nothing is loaded");
            return null;
        }
        var t = Resources.Load<GameObject>(path);
        if (t == null) report(action, $"no template \"{path}\", nothing is loaded");
        return t;
    }
}
