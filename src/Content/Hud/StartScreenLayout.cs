using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>
/// The title screen: the dusk picture of the town, the logo, a separator that grows to the screen's width, three
/// profile cards (or the name field), the sign-in button in the top right corner and the hidden emergency spot in
/// the bottom left corner.
/// </summary>
public static class StartScreenLayout
{
    public const float SlotWidth = 300f;
    public const float SlotHeight = 210f;
    public const float SlotSpacing = 340f;

    public static TzUIStartScreen Build(Transform parent, int depth)
    {
        var panel = UIBuild.Panel(parent, "StartScreen", depth);
        var screen = panel.gameObject.AddComponent<TzUIStartScreen>();
        var t = panel.transform;

        var bg = HudBuild.Sprite(t, "Background", "Hud_StartBackground", 1f, 1f, 0f, 0f, 0, UISpriteType.Filled);
        bg.fillDirection = UIFillDirection.Vertical;
        bg.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        screen.spriteBackground = bg;
        // The picture is whole from the first frame, while the town loads behind it; the curve keeps it so when the
        // slots come in (only the separator grows then), so the title never wipes away to the town and back.
        screen.aniCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

        BuildLogo(screen, t);
        screen.spriteSeperator = HudBuild.Sprite(t, "Separator", "Hud_White", 870f, 4f, 0f, 118f, 5, UISpriteType.Sliced, HudPalette.yellow);
        screen.spriteSeperator.transform.localScale = new Vector3(870f, 4f, 0f);
        BuildSlots(screen, t);
        BuildNameInput(screen, t);
        BuildSignIn(screen, t);
        BuildEmergency(screen, t);
        // Hidden until the town has loaded and the slots are filled in.
        screen.profileSelectionGroup!.SetActive(false);
        screen.profileInputGroup!.SetActive(false);
        return screen;
    }

    static void BuildLogo(TzUIStartScreen screen, Transform t)
    {
        var logo = HudBuild.Group(t, "LogoGroup", 0f, 220f);
        screen.logoGroup = logo;
        HudBuild.Sprite(logo.transform, "Helmet", "Hud_LogoHelmet", 128f, 96f, -270f, 8f, 6);
        HudBuild.Label(logo.transform, "TitleShadow", "", 96f, 62f, 2f, 6, new Color(0f, 0f, 0f, 0.45f), bold: true, fixedText: "BRUMHALL");
        HudBuild.Label(logo.transform, "Title", "", 96f, 58f, 6f, 7, HudPalette.text, bold: true, fixedText: "BRUMHALL");
        // The screen shows before its texts are read: the subtitle of the system language comes in with them.
        screen.spriteLogoEN = Subtitle(logo.transform, "LogoEN", "CONSTRUCTION SIMULATOR");
        screen.spriteLogoDE = Subtitle(logo.transform, "LogoDE", "BAUSTELLEN-SIMULATOR");
        screen.spriteLogoEN.SetActive(false);
        screen.spriteLogoDE.SetActive(false);
    }

    static GameObject Subtitle(Transform parent, string name, string text)
    {
        var go = HudBuild.Group(parent, name, 58f, -58f);
        HudBuild.Label(go.transform, "Text", "", 28f, 0f, 0f, 7, HudPalette.yellow, bold: true, fixedText: text);
        return go;
    }

    static void BuildSlots(TzUIStartScreen screen, Transform t)
    {
        var group = HudBuild.Group(t, "ProfileSelection", 0f, -90f);
        screen.profileSelectionGroup = group;
        HudBuild.Label(group.transform, "Hint", "chooseProfile", 24f, 0f, SlotHeight / 2f + 40f, 6, HudPalette.text, bold: true);
        for (int slot = 0; slot < 3; slot++)
        {
            float x = (slot - 1) * SlotSpacing;
            var card = HudBuild.Group(group.transform, "Profile" + slot, x, 0f);
            UIBuild.Collider(card, SlotWidth, SlotHeight);
            // Resting a shade darker, so that the card under the pointer can light up.
            var face = HudBuild.Frame(card.transform, "Card", "Hud_Card", SlotWidth, SlotHeight, 0f, 0f, 6, new Color(0.86f, 0.86f, 0.88f));
            var button = card.AddComponent<UIButton>();
            button.tweenTarget = face;
            button.hover = Color.white;
            button.pressed = new Color(0.7f, 0.7f, 0.72f);
            HudBuild.Sprite(card.transform, "Badge", "Hud_IconUser", 64f, 64f, 0f, 36f, 7, color: HudPalette.yellow);
            var label = HudBuild.Label(card.transform, "Name", "", 30f, 0f, -34f, 8, HudPalette.text, bold: true, lineWidth: SlotWidth - 40f);
            HudBuild.Label(card.transform, "SlotNumber", "", 18f, 0f, -76f, 8, HudPalette.textMuted, fixedText: (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 3");
            var delete = HudBuild.Button(card.transform, "Delete" + slot, 52f, 52f, SlotWidth / 2f - 8f, SlotHeight / 2f - 8f, 10, HudPalette.red, "Hud_IconTrash", 30f);
            switch (slot)
            {
                case 0: screen.buttonProfile0 = button; screen.labelProfile0 = label; screen.buttonDeleteProfile0 = delete.button; break;
                case 1: screen.buttonProfile1 = button; screen.labelProfile1 = label; screen.buttonDeleteProfile1 = delete.button; break;
                default: screen.buttonProfile2 = button; screen.labelProfile2 = label; screen.buttonDeleteProfile2 = delete.button; break;
            }
        }
    }

    static void BuildNameInput(TzUIStartScreen screen, Transform t)
    {
        var group = HudBuild.Group(t, "ProfileInput", 0f, -90f);
        screen.profileInputGroup = group;
        HudBuild.Frame(group.transform, "Window", "Hud_Window", 640f, 250f, 0f, 0f, 6);
        screen.labelEnterProfileName = HudBuild.Label(group.transform, "LabelEnterName", "enterProfileName", 28f, 0f, 78f, 8, HudPalette.yellow, bold: true);
        var field = HudBuild.Group(group.transform, "InputName", -60f, 4f);
        UIBuild.Collider(field, 460f, 64f);
        HudBuild.Frame(field.transform, "Field", "Hud_Input", 460f, 64f, 0f, 0f, 7);
        var text = UIBuild.Label(field.transform, "Text", "", 30f, 8, HudPalette.text, UIPivot.Left);
        text.transform.localPosition = new Vector3(-212f, 0f, 0f);
        var input = field.AddComponent<UIInput>();
        input.label = text;
        input.maxChars = TzUIStartScreen.MAX_NAME_LENGTH;
        screen.inputProfileName = input;
        screen.buttonAcceptInput = HudBuild.Button(group.transform, "ButtonAcceptName", 96f, 64f, 232f, 4f, 8, HudPalette.green, "Hud_IconCheck", 38f).button;
        screen.buttonCancelInput = HudBuild.Button(group.transform, "ButtonCancelName", 200f, 52f, 0f, -78f, 8, new Color(0.38f, 0.42f, 0.50f), "Hud_IconCross", 26f, "cancel", 22f).button;
    }

    static void BuildSignIn(TzUIStartScreen screen, Transform t)
    {
        var anchor = HudBuild.Group(t, "AnchorSignIn");
        var a = anchor.AddComponent<UIAnchor>();
        a.side = UIAnchorSide.TopRight;
        a.pixelOffset = new Vector2(-130f, -52f);
        screen.anchorGooglePlus = anchor;
        // Shown once the screen knows there is a services client to sign in to (and the button's caption).
        anchor.SetActive(false);
        screen.buttonGooglePlus = HudBuild.Button(anchor.transform, "ButtonSignIn", 220f, 56f, 0f, 0f, 8, HudPalette.blue, "Hud_IconGamepad", 34f, "signIn", 22f).button;
    }

    static void BuildEmergency(TzUIStartScreen screen, Transform t)
    {
        var anchor = HudBuild.Group(t, "AnchorEmergency");
        var a = anchor.AddComponent<UIAnchor>();
        a.side = UIAnchorSide.BottomLeft;
        a.pixelOffset = new Vector2(45f, 45f);
        // A spot the player does not see: only the long press there means anything.
        var spot = HudBuild.Group(anchor.transform, "ButtonEmergency");
        UIBuild.Collider(spot, 90f, 90f);
        screen.buttonEmergency = spot.AddComponent<UIButton>();
    }
}
