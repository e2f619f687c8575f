using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The advisor's speech bubble with the advisor figure. It lives for the whole scene and is only shown and hidden;
/// it may pause the game while it explains something.
/// </summary>
public class TzUIExplanationWindow : Behaviour
{
    public TzUILabel? labelHeader;
    public TzUILabel? labelText;
    public UIButton? closeButton;
    public UISprite? backgroundBlur;
    public UISprite? spriteMavo;
    public GameObject? groupWindow;
    public Vector3 mavoPosition;
    public Vector3 mavoScale = Vector3.One;
    public bool pausedGame;
    public bool initialized;

    public void init()
    {
        if (initialized) return;
        if (closeButton != null) UIEventListener.Get(closeButton.gameObject).onClick += onCloseButton;
        if (spriteMavo != null)
        {
            mavoPosition = spriteMavo.transform.localPosition;
            mavoScale = spriteMavo.transform.localScale;
        }
        initialized = true;
    }

    public void showExplanationWindow(string header, string text, bool showCloseButton, float bgAlpha, bool flipMavo, bool pauseGame, int xOffset, int yOffset)
    {
        init();
        TzUIWindow.runStep(TzGUIManager.closeVehicleSelection, "closeVehicleSelection");
        if (groupWindow != null)
        {
            var p = groupWindow.transform.localPosition;
            groupWindow.transform.localPosition = new Vector3(xOffset, yOffset, p.Z);
        }
        if (spriteMavo != null)
        {
            var t = spriteMavo.transform;
            t.localPosition = flipMavo ? new Vector3(-mavoPosition.X, mavoPosition.Y, mavoPosition.Z) : mavoPosition;
            t.localScale = flipMavo ? new Vector3(-mavoScale.X, mavoScale.Y, mavoScale.Z) : mavoScale;
        }
        if (labelHeader != null) labelHeader.setText(TzTextManager.GetText(header));
        if (labelText != null) labelText.setText(TzTextManager.GetText(text));
        if (backgroundBlur != null) backgroundBlur.alpha = bgAlpha;
        if (closeButton != null) closeButton.gameObject.SetActive(showCloseButton);
        if (pauseGame)
        {
            // Shown again while it already holds the pause, it keeps holding it (else its close would never give it back).
            if (!TzAdministration.gamePaused)
            {
                TzAdministration.SetGamePaused(true, true);
                pausedGame = true;
            }
        }
        // A bubble can only go on holding a pause that is still in force.
        else if (!TzAdministration.gamePaused) pausedGame = false;
    }

    public void hideWindow(bool hide, float bgAlpha)
    {
        if (groupWindow != null) groupWindow.SetActive(!hide);
        if (backgroundBlur != null) backgroundBlur.alpha = bgAlpha;
    }

    public void closeExplanation()
    {
        if (groupWindow != null)
        {
            var p = groupWindow.transform.localPosition;
            groupWindow.transform.localPosition = new Vector3(0f, 0f, p.Z);
        }
        if (pausedGame && !TzGUIManager.isTabletActive())
        {
            TzAdministration.SetGamePaused(false, true);
            pausedGame = false;
        }
        hideWindow(false, 0.5f);
        TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
    }

    public void onCloseButton(GameObject go)
    {
        closeExplanation();
        TzDialogueManager.closeExplanationWindow(false);
    }
}
