/*
 * Builds the windows that ask or tell the player one thing: confirmation, advisor dialogue, popup,
 * level-up and rating. Each builder gets its root and window component from Root, sets the window
 * type, puts a dimmer at depth 0 with the graphics above it, and stores the controls the component
 * needs. Captions that never vary are given as text ids, while varying ones start empty.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

public static partial class WindowTemplates
{
    static TzUIConfirmWindow ConfirmWindow()
    {
        var (root, w) = Root<TzUIConfirmWindow>("ConfirmWindow", BigDepth);
        w.windowType = TzUIWindowType.ConfirmWindow;
        var t = root.transform;
        // The dimmer is kept in the component here and in the popup; the other builders only
        // create it.
        w.backgroundBlur = InterfaceKit.Dimmer(t, "BackgroundBlur", 0.6f, 0);
        var (_, header) = InterfaceKit.Window(t, 620f, 330f, "", 2);
        w.labelHeader = header;
        w.labelText = InterfaceKit.Text(t, "LabelText", "", 24f, 0f, 8f, 5, InterfacePalette.text, lineWidth: 540f);
        // Both answers are kept as whole TzUIButtons because their captions start empty and depend
        // on the question. Centred at -120 and 120 and 200 wide, they leave a gap of 40.
        w.tzButtonAccept = InterfaceKit.Button(t, "ButtonAccept", 200f, 66f, -120f, -110f, 6, InterfacePalette.green, "Hud_IconCheck", 36f, "", 24f);
        w.tzButtonDecline = InterfaceKit.Button(t, "ButtonDecline", 200f, 66f, 120f, -110f, 6, InterfacePalette.red, "Hud_IconCross", 32f, "", 24f);
        return w;
    }

    static TzUIDialogueWindow DialogueWindow()
    {
        var (root, w) = Root<TzUIDialogueWindow>("DialogueWindow", BigDepth);
        w.windowType = TzUIWindowType.DialogueWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.45f, 0);
        // Figure, bubble, texts and button hang under this pinned group, so they follow the bottom
        // edge of the screen together. The bubble is 250 high around 190, so it ends 65 above that
        // edge.
        var place = InterfaceKit.Pinned(t, "Place", UIAnchorSide.Bottom, 0f, 190f);
        var p = place.transform;
        InterfaceKit.Sprite(p, "Mavo", AdvisorFigure.SpriteName, AdvisorFigure.Width, AdvisorFigure.Height, -440f, -20f, 2);
        InterfaceKit.Frame(p, "Bubble", "Hud_Bubble", 720f, 250f, 70f, 0f, 3);
        // The bubble's left edge is at -290 and the tail reaches to -284; this overlap of 6 hides
        // the seam, so move the two together.
        InterfaceKit.Sprite(p, "BubbleTail", "Hud_BubbleTail", 48f, 48f, -308f, 20f, 3);
        w.labelDialogueHeader = InterfaceKit.Text(p, "LabelHeader", "", 28f, -250f, 88f, 5, InterfacePalette.textDark, UIPivot.Left, bold: true, lineWidth: 600f);
        w.labelDialogueText = InterfaceKit.Text(p, "LabelText", "", 23f, -250f, 56f, 5, InterfacePalette.bubbleText, UIPivot.TopLeft, lineWidth: 620f);
        var next = InterfaceKit.Button(p, "ButtonNext", 120f, 60f, 350f, -92f, 6, InterfacePalette.yellow, "Hud_IconArrowRight", 36f);
        // The access relies on the icon name passed just above; a button built without an icon may
        // have no sprite to colour.
        next.spriteIcon!.color = InterfacePalette.textDark;
        w.buttonNextDialogue = next.button;
        return w;
    }

    /// <summary>
    /// Holds two sets of controls in one place: header and close button for a plain message, shop
    /// header, visit and cancel buttons for a shop offer. The close button spans -100 to 100 and
    /// covers parts of both shop buttons, so one set has to be hidden before the window is shown;
    /// that is not done here.
    /// </summary>
    static TzUIPopupWindow PopupWindow()
    {
        var (root, w) = Root<TzUIPopupWindow>("PopupWindow", BigDepth);
        w.windowType = TzUIWindowType.PopupWindow;
        var t = root.transform;
        w.spriteBackgroundBlur = InterfaceKit.Dimmer(t, "BackgroundBlur", 0.5f, 0);
        var (_, header) = InterfaceKit.Window(t, 600f, 320f, "", 2);
        w.labelHeader = header;
        var shopHeader = InterfaceKit.Text(t, "LabelShopHeader", "", 28f, 0f, 117f, 4, InterfacePalette.textDark, bold: true, lineWidth: 520f);
        w.labelShopHeader = shopHeader;
        w.labelText = InterfaceKit.Text(t, "LabelText", "", 24f, 0f, 6f, 5, InterfacePalette.text, lineWidth: 520f);
        w.buttonCloseWindow = InterfaceKit.Button(t, "ButtonClose", 200f, 62f, 0f, -106f, 6, InterfacePalette.green, "Hud_IconCheck", 34f, "accept", 24f).button;
        w.buttonVisitShop = InterfaceKit.Button(t, "ButtonVisitShop", 220f, 62f, -120f, -106f, 6, InterfacePalette.yellow, "Hud_IconShop", 32f, "visitShop", 24f).button;
        w.buttonShopClose = InterfaceKit.Button(t, "ButtonShopClose", 200f, 62f, 124f, -106f, 6, InterfacePalette.grey, "Hud_IconCross", 28f, "cancel", 24f).button;
        return w;
    }

    static TzUILevelUpWindow LevelUpWindow()
    {
        var (root, w) = Root<TzUILevelUpWindow>("LevelUpWindow", BigDepth);
        w.windowType = TzUIWindowType.LevelUpWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.6f, 0);
        // A bare frame, as the badge takes the place of a header. The frame's top edge is at 200
        // and the badge is centred at 190, so about half of it rises above the window.
        InterfaceKit.Frame(t, "Window", "Hud_Window", 560f, 440f, 0f, -20f, 2);
        InterfaceKit.Sprite(t, "Badge", "Hud_LevelBadge", 200f, 200f, 0f, 190f, 3);
        w.labelLevelIndex = InterfaceKit.Text(t, "LabelLevelIndex", "", 64f, 0f, 190f, 5, InterfacePalette.yellow, bold: true);
        InterfaceKit.Text(t, "LabelLevelUp", "levelUpHeader", 34f, 0f, 60f, 5, InterfacePalette.text, bold: true);
        w.labelLevelName = InterfaceKit.Text(t, "LabelLevelName", "", 26f, 0f, 18f, 5, InterfacePalette.yellow, bold: true, lineWidth: 480f);
        // Starts with a default text, but the label is kept so that the component can replace it.
        w.labelLevelUpText = InterfaceKit.Text(t, "LabelLevelUpText", "levelUpDefaultText", 22f, 0f, -56f, 5, InterfacePalette.text, lineWidth: 480f);
        w.buttonCloseWindow = InterfaceKit.Button(t, "ButtonClose", 200f, 62f, 0f, -180f, 6, InterfacePalette.green, "Hud_IconCheck", 34f, "accept", 24f).button;
        return w;
    }

    static TzUIRatingWindow RatingWindow()
    {
        var (root, w) = Root<TzUIRatingWindow>("RatingWindow", BigDepth);
        w.windowType = TzUIWindowType.RatingWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.6f, 0);
        InterfaceKit.Window(t, 640f, 360f, "ratingHeader", 2);
        // Subtracting 2 centres the row: the stars stand at -96, -48, 0, 48 and 96, with 8 units
        // between them. They are not stored, so the answer comes from the three buttons alone.
        for (int i = 0; i < 5; i++) InterfaceKit.Sprite(t, "Star" + i, "Hud_IconStar", 40f, 40f, (i - 2) * 48f, 66f, 4, color: InterfacePalette.yellow);
        InterfaceKit.Text(t, "LabelText", "ratingText", 22f, 0f, -6f, 5, InterfacePalette.text, lineWidth: 560f);
        // The three buttons are 180 wide and 196 apart, so they span -286 to 286 and leave 34 on
        // each side of the window; longer captions have little room to grow.
        w.buttonRateNow = InterfaceKit.Button(t, "ButtonRateNow", 180f, 60f, -196f, -118f, 6, InterfacePalette.green, null, 0f, "ratingNow", 22f).button;
        w.buttonRateLater = InterfaceKit.Button(t, "ButtonRateLater", 180f, 60f, 0f, -118f, 6, InterfacePalette.grey, null, 0f, "ratingLater", 22f).button;
        w.buttonRateNever = InterfaceKit.Button(t, "ButtonRateNever", 180f, 60f, 196f, -118f, 6, InterfacePalette.red, null, 0f, "ratingNever", 22f).button;
        return w;
    }
}
