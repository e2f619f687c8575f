namespace Brumhall.Game;

/// <summary>The windows the mission actions open, registered by the window manager. Texts are text ids unless said otherwise.</summary>
public interface ITzMissionWindows
{
    /// <summary>A pop-up with a blurred background; closing it fires "popUpClosed".</summary>
    void showPopupWindow(string headerId, string textId);

    /// <summary>The advisor's dialogue, one page per text id; closing after the last page fires "dialogueEnded".</summary>
    void showDialogue(string titleId, List<string> pageTextIds, bool hideHud);

    /// <summary>A small timed notice of a text id.</summary>
    void showMessageWindow(string textId, float duration);

    /// <summary>The briefing; closing it fires "startWindowEnded".</summary>
    void showMissionStartWindow(TzMissionStartWindowData data);

    /// <summary>The result of the mission; with <paramref name="getMaxValues"/> its full pay instead of the pay earned.</summary>
    void showMissionResultsWindow(TzMission mission, bool getMaxValues);

    void showExplanationWindow(string titleId, string textId, bool showCloseButton, float bgAlpha, bool flipMavo, bool pauseGame, int offsetX, int offsetY);
    void hideExplanationWindow(bool hide, float bgAlpha);
    /// <summary>Closes the advisor's explanation; its own closing step unpauses and fires "popUpClosed".</summary>
    void closeExplanationWindow();
}
