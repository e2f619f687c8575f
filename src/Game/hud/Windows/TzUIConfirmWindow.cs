/*
 * Asks the player to accept or decline and runs the matching callback at most once.
 * showConfirmWindow sets the callbacks and calls initWindow, which connects the buttons and fills
 * in the texts; the big channel later calls openWindow. Either button leads through the same
 * steps: mark as answered, unpause, run the callback, close.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A yes/no question. The game runs again (if this window paused it) before the chosen callback runs.</summary>
public class TzUIConfirmWindow : TzUIModalWindow
{
    public TzUILabel? labelHeader;
    public TzUILabel? labelText;
    public TzUIButton? tzButtonAccept;
    public TzUIButton? tzButtonDecline;
    public UISprite? backgroundBlur;
    public TzDialogueManager.TzAcceptCallback? acceptCallback;
    public TzDialogueManager.TzDeclineCallback? declineCallback;
    public bool hideActivePanel;
    /// <summary>
    /// Shared by both buttons, so a second click, or a click on the other button, is ignored after
    /// the first answer.
    /// </summary>
    [NonSerialized] bool answered;

    public void initWindow(string title, string text, bool hideActivePanel, float bgAlpha, bool preTranslated, string? acceptText, string? declineText)
    {
        this.hideActivePanel = hideActivePanel;
        if (tzButtonAccept != null)
        {
            tzButtonAccept.init();
            tzButtonAccept.addClickHandler(_ => onAccept());
            setCaption(tzButtonAccept, acceptText);
        }
        if (tzButtonDecline != null)
        {
            tzButtonDecline.init();
            tzButtonDecline.addClickHandler(_ => onDecline());
            setCaption(tzButtonDecline, declineText);
        }
        if (labelHeader != null) labelHeader.setText(preTranslated ? title : TzTextManager.GetText(title));
        if (labelText != null) labelText.setText(preTranslated ? text : TzTextManager.GetText(text));
        if (backgroundBlur != null) backgroundBlur.alpha = bgAlpha;
    }

    /// <summary>
    /// A caption is looked up as a text id even when the window's header and text are
    /// preTranslated. Null or empty hides the label; the icon then moves to X 0 and keeps its Y and
    /// Z.
    /// </summary>
    static void setCaption(TzUIButton button, string? caption)
    {
        bool show = !string.IsNullOrEmpty(caption);
        button.enableLabel(show);
        if (show) button.setLabelText(caption!, false);
        // Without its caption the icon alone sits in the middle of the button.
        else if (button.spriteIcon != null)
        {
            var p = button.spriteIcon.transform.localPosition;
            button.spriteIcon.transform.localPosition = new System.Numerics.Vector3(0f, p.Y, p.Z);
        }
    }

    public override void openWindow() => openModal();

    public void onAccept()
    {
        if (answered) return;
        answered = true;
        unpause();
        // The lambda adapts TzAcceptCallback to Action, as C# has no implicit conversion between
        // delegate types. A null callback stays null and is skipped.
        runCallback(acceptCallback == null ? null : () => acceptCallback(), "accept");
        // Closing comes last, so a big window opened by the callback while this one is still
        // current goes to the queue.
        closeWindow();
    }

    public void onDecline()
    {
        if (answered) return;
        answered = true;
        unpause();
        runCallback(declineCallback == null ? null : () => declineCallback(), "decline");
        closeWindow();
    }

    /// <summary>
    /// Catches and logs whatever the callback throws, so that closeWindow still runs and the
    /// question does not stay on screen.
    /// </summary>
    static void runCallback(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"TzUIConfirmWindow: the {what} callback failed: {e.GetType().Name}: {e.Message}"); }
    }

    public override void closeWindow() => closeModal(null);
}
