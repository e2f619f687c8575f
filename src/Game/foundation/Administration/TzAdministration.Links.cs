namespace Brumhall.Game;

public partial class TzAdministration
{
    /// <summary>The order in which the roles hear each stage of the flow.</summary>
    [TzFixedStatic("an order of the roles, only read")]
    static readonly TzGameFlowRole[] startUpOrder = [TzGameFlowRole.Display];
    [TzFixedStatic("an order of the roles, only read")]
    static readonly TzGameFlowRole[] profileOrder = [TzGameFlowRole.Vehicles, TzGameFlowRole.Town, TzGameFlowRole.ReviewReminder, TzGameFlowRole.Achievements];
    [TzFixedStatic("an order of the roles, only read")]
    static readonly TzGameFlowRole[] startOrder = [TzGameFlowRole.Missions, TzGameFlowRole.Display, TzGameFlowRole.Shop, TzGameFlowRole.Vehicles];
    [TzFixedStatic("an order of the roles, only read")]
    static readonly TzGameFlowRole[] exitOrder = [TzGameFlowRole.Missions, TzGameFlowRole.Town];

    [TzFixedStatic("one link per role, made once; the links themselves reset with every link")]
    static readonly Dictionary<TzGameFlowRole, TzLink<ITzGameFlowStep>> flow =
        Enum.GetValues<TzGameFlowRole>().ToDictionary(r => r, r => new TzLink<ITzGameFlowStep>("TzAdministration", "game-flow step for " + r));

    /// <summary>The intro flight over the town (the camera manager).</summary>
    public static readonly TzLink<ITzIntroFlight> introFlight = new("TzAdministration", "intro flight");

    /// <summary>The message and level-up windows (the dialogue manager).</summary>
    public static readonly TzLink<ITzMessageWindows> messageWindows = new("TzAdministration", "message window");

    static TzLink<ITzGameFlowStep> flowLink(TzGameFlowRole role) => flow[role];

    /// <summary>A manager takes its role in the flow when it is created.</summary>
    public static void registerFlowStep(TzGameFlowRole role, ITzGameFlowStep step) => flowLink(role).register(step);

    public static void unregisterFlowStep(TzGameFlowRole role, ITzGameFlowStep step) => flowLink(role).unregister(step);

    /// <summary>A timed message window with a translated text; without a window the text is logged.</summary>
    public static void showMessageText(string text, float seconds, bool oneLine, int windowId)
    {
        if (messageWindows.tryGet(out var windows)) windows.showMessageWindow(text, seconds, oneLine, windowId);
        else Brumhall.Engine.Log.Info("TzAdministration: message " + windowId + ": " + text);
    }

    /// <summary>At the start of play every manager the flow talks to should have registered; each one missing is logged.</summary>
    static void checkLinks()
    {
        var links = new List<TzLinkBase>(flow.Values) { introFlight, messageWindows };
        links.AddRange(TzPlayerManager.links);
        TzLinkBase.checkRegistered(links.ToArray());
    }
}
