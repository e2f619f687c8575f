/*
 * Announces a new level in a modal window. initWindow fills the labels from a zero-based level
 * index, openWindow raises the dialogue flag, plays the sound and pauses, and closeWindow undoes
 * the flag and the pause through closeModal without firing an event.
 */
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Shows the level reached, its name and its text, with the level-up sound.</summary>
public class TzUILevelUpWindow : TzUIModalWindow
{
    public TzUILabel? labelLevelUpText;
    public TzUILabel? labelLevelIndex;
    public TzUILabel? labelLevelName;
    public UIButton? buttonCloseWindow;

    /// <summary>The text id for a reached level index, or null to keep the scene text.</summary>
    public static string? levelUpTextId(int newLevel) => newLevel switch
    {
        1 => "levelUp01",
        2 => "levelUp02",
        3 => "levelUp03",
        4 => "levelUp04",
        _ => null,
    };

    public void initWindow(int newLevel)
    {
        if (buttonCloseWindow != null) UIEventListener.Get(buttonCloseWindow.gameObject).onClick += _ => closeWindow();
        // Levels count from 0 in code and from 1 on screen, so newLevel 2 shows "3", while its
        // text id is still "levelUp02".
        if (labelLevelIndex != null) labelLevelIndex.setText((newLevel + 1).ToString(CultureInfo.InvariantCulture));
        if (labelLevelName != null)
        {
            string levelName = "";
            // A failed name lookup is logged and leaves the name empty, so the window can still
            // open and be closed.
            try { levelName = TzPlayerManager.getPlayerLevelName(newLevel) ?? ""; }
            catch (Exception e) { Log.Error($"TzUILevelUpWindow: can't read the level name: {e.Message}"); }
            labelLevelName.setText(levelName);
        }
        // Only indexes 1 to 4 have a text of their own; for others the label is not touched.
        var id = levelUpTextId(newLevel);
        if (id != null && labelLevelUpText != null) labelLevelUpText.setText(TzTextManager.GetText(id));
    }

    public override void openWindow()
    {
        TzDialogueManager.setDialogueWindowOpen(true);
        var player = TzPlayerManager.instance;
        if (player != null && player.levelUpSound != null)
            runStep(() => TzAudioManager.registerComponentInTzAudioSource(player.levelUpSound, this, TzAudioType.SFX, false, 1f, 1f, false, null, null, true, 1f, 0f, false, 0f), "level-up sound");
        pause();
    }

    public override void closeWindow() => closeModal(null);
}
