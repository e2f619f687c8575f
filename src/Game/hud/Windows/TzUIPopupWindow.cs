/*
 * Shows a message that stays until it is dismissed, pausing the game meanwhile. initWindow sets up
 * the plain variant, and showShopButton can then switch it to the shop variant. Both close buttons
 * lead to the same closeWindow, which fires "popUpClosed".
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A notice that waits for the player; its shop variant leads to the coin shop.</summary>
public class TzUIPopupWindow : TzUIModalWindow
{
    public TzUILabel? labelHeader;
    public TzUILabel? labelText;
    public UIButton? buttonCloseWindow;
    public UISprite? spriteBackgroundBlur;
    public UIButton? buttonVisitShop;
    public UIButton? buttonShopClose;
    public TzUILabel? labelShopHeader;

    public void initWindow(string header, string text, bool showBlurBackground, bool preTranslated)
    {
        if (buttonCloseWindow != null) UIEventListener.Get(buttonCloseWindow.gameObject).onClick += _ => closeWindow();
        if (buttonShopClose != null) UIEventListener.Get(buttonShopClose.gameObject).onClick += _ => closeWindow();
        setShown(labelHeader, true);
        setShown(buttonCloseWindow, true);
        setShown(buttonVisitShop, false);
        setShown(buttonShopClose, false);
        setShown(labelShopHeader, false);
        string h = preTranslated ? header : TzTextManager.GetText(header);
        if (labelHeader != null) labelHeader.setText(h);
        // Both headers get the same text, so showShopButton only has to swap which one is visible.
        if (labelShopHeader != null) labelShopHeader.setText(h);
        if (labelText != null) labelText.setText(preTranslated ? text : TzTextManager.GetText(text));
        if (spriteBackgroundBlur != null) spriteBackgroundBlur.alpha = showBlurBackground ? 0.5f : 0f;
    }

    /// <summary>
    /// Call this after initWindow, which hides the shop controls and would undo the switch. The
    /// plain header and close button give way to their shop counterparts.
    /// </summary>
    public void showShopButton()
    {
        setShown(buttonVisitShop, true);
        setShown(buttonShopClose, true);
        setShown(labelShopHeader, true);
        setShown(labelHeader, false);
        setShown(buttonCloseWindow, false);
        if (buttonVisitShop != null) UIEventListener.Get(buttonVisitShop.gameObject).onClick += _ => onVisitShop();
    }

    void onVisitShop()
    {
        // Closing first gives the pause back, fires the event and clears the dialogue flag before
        // the shop screen opens.
        closeWindow();
        runStep(() => TzGUIManager.openScreen(TzScreenType.Shop), "openScreen");
    }

    static void setShown(Component? c, bool show)
    {
        if (c != null) c.gameObject.SetActive(show);
    }

    public override void openWindow() => openModal();

    public override void closeWindow() => closeModal("popUpClosed");
}
