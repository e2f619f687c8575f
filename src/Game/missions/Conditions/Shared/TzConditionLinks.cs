namespace Brumhall.Game;

/// <summary>Where the display makes itself known to the mission conditions.</summary>
public static class TzConditionLinks
{
    public static readonly TzLink<ITzConditionWindows> windows = new("TzMissionCondition", "condition window display", new TzQuietConditionWindows());

    /// <summary>A message of five seconds by text id, as the conditions give their hints.</summary>
    public static void showMessage(string textId) => TzAdministration.showMessageText(TzTextManager.GetText(textId), 5f, false, 0);
}
