using System.Numerics;
using Brumhall.Content.Interface;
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

        var bg = InterfaceKit.Sprite(t, "Background", "Hud_StartBackground", 1f, 1f, 0f, 0f, 0, UISpriteType.Filled);
        bg.fillDirection = UIFillDirection.Vertical;
        bg.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        screen.spriteBackground = bg;
        // The picture is whole from the first frame, while the town loads behind it; the curve keeps it so when the
        // slots come in (only the separator grows then), so the title never wipes away to the town and back.
        screen.aniCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

        BuildLogo(screen, t);
        screen.spriteSeperator = InterfaceKit.Sprite(t, "Separator", "Hud_White", 870f, 4f, 0f, 118f, 5, UISpriteType.Sliced, InterfacePalette.yellow);
        screen.spriteSeperator.transform.localScale = new Vector3(870f, 4f, 0f);
        BuildSlots(screen, t);
        BuildNameInput(screen, t);
        BuildSignIn(screen, t);
        BuildEmergency(screen, t);
        BuildDataFolderNotice(screen, screen.profileSelectionGroup!.transform);
        // Hidden until the town has loaded and the slots are filled in.
        screen.profileSelectionGroup!.SetActive(false);
        screen.profileInputGroup!.SetActive(false);
        return screen;
    }

    static void BuildLogo(TzUIStartScreen screen, Transform t)
    {
        var logo = InterfaceKit.Group(t, "LogoGroup", 0f, 220f);
        screen.logoGroup = logo;
        InterfaceKit.Sprite(logo.transform, "Helmet", "Hud_LogoHelmet", 128f, 96f, -270f, 8f, 6);
        InterfaceKit.Text(logo.transform, "TitleShadow", "", 96f, 62f, 2f, 6, new Color(0f, 0f, 0f, 0.45f), bold: true, fixedText: "BRUMHALL");
        InterfaceKit.Text(logo.transform, "Title", "", 96f, 58f, 6f, 7, InterfacePalette.text, bold: true, fixedText: "BRUMHALL");
        // The screen shows before its texts are read: the subtitle of the system language comes in with them.
        screen.spriteLogoEN = Subtitle(logo.transform, "LogoEN", "BUILD · DIG · HAUL");
        screen.spriteLogoDE = Subtitle(logo.transform, "LogoDE", "BAUEN · BAGGERN · FAHREN");
        screen.spriteLogoEN.SetActive(false);
        screen.spriteLogoDE.SetActive(false);
    }

    static GameObject Subtitle(Transform parent, string name, string text)
    {
        var go = InterfaceKit.Group(parent, name, 58f, -58f);
        InterfaceKit.Text(go.transform, "Text", "", 28f, 0f, 0f, 7, InterfacePalette.yellow, bold: true, fixedText: text);
        return go;
    }

    static void BuildSlots(TzUIStartScreen screen, Transform t)
    {
        var group = InterfaceKit.Group(t, "ProfileSelection", 0f, -90f);
        screen.profileSelectionGroup = group;
        InterfaceKit.Text(group.transform, "Hint", "chooseProfile", 24f, 0f, SlotHeight / 2f + 40f, 6, InterfacePalette.text, bold: true);
        for (int slot = 0; slot < 3; slot++)
        {
            float x = (slot - 1) * SlotSpacing;
            var card = InterfaceKit.Group(group.transform, "Profile" + slot, x, 0f);
            UIBuild.Collider(card, SlotWidth, SlotHeight);
            // Resting a shade darker, so that the card under the pointer can light up.
            var face = InterfaceKit.Frame(card.transform, "Card", "Hud_Card", SlotWidth, SlotHeight, 0f, 0f, 6, new Color(0.86f, 0.86f, 0.88f));
            var button = card.AddComponent<UIButton>();
            button.tweenTarget = face;
            button.hover = Color.white;
            button.pressed = new Color(0.7f, 0.7f, 0.72f);
            InterfaceKit.Sprite(card.transform, "Badge", "Hud_IconUser", 64f, 64f, 0f, 36f, 7, color: InterfacePalette.yellow);
            var label = InterfaceKit.Text(card.transform, "Name", "", 30f, 0f, -34f, 8, InterfacePalette.text, bold: true, lineWidth: SlotWidth - 40f);
            InterfaceKit.Text(card.transform, "SlotNumber", "", 18f, 0f, -76f, 8, InterfacePalette.textMuted, fixedText: (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 3");
            var delete = InterfaceKit.Button(card.transform, "Delete" + slot, 52f, 52f, SlotWidth / 2f - 8f, SlotHeight / 2f - 8f, 10, InterfacePalette.red, "Hud_IconTrash", 30f);
            switch (slot)
            {
                case 0: screen.buttonProfile0 = button; screen.labelProfile0 = label; screen.buttonDeleteProfile0 = delete.button; break;
                case 1: screen.buttonProfile1 = button; screen.labelProfile1 = label; screen.buttonDeleteProfile1 = delete.button; break;
                default: screen.buttonProfile2 = button; screen.labelProfile2 = label; screen.buttonDeleteProfile2 = delete.button; break;
            }
        }
    }

    // Under the cards, shown with them when the save folder can't be written.
    static void BuildDataFolderNotice(TzUIStartScreen screen, Transform slots)
    {
        // Tall enough for two lines: some languages need them.
        var group = InterfaceKit.Group(slots, "DataFolderNotice", 0f, -SlotHeight / 2f - 56f);
        InterfaceKit.Frame(group.transform, "Backing", "Hud_Window", 1040f, 76f, 0f, 0f, 6, InterfacePalette.red);
        InterfaceKit.Text(group.transform, "Text", TzSaveStatus.DATA_FOLDER_TEXT, 22f, 0f, 0f, 8, InterfacePalette.text, bold: true, lineWidth: 1000f);
        screen.dataFolderNotice = group;
        group.SetActive(false);
    }

    static void BuildNameInput(TzUIStartScreen screen, Transform t)
    {
        var group = InterfaceKit.Group(t, "ProfileInput", 0f, -90f);
        screen.profileInputGroup = group;
        InterfaceKit.Frame(group.transform, "Window", "Hud_Window", 640f, 250f, 0f, 0f, 6);
        screen.labelEnterProfileName = InterfaceKit.Text(group.transform, "LabelEnterName", "enterProfileName", 28f, 0f, 78f, 8, InterfacePalette.yellow, bold: true);
        var field = InterfaceKit.Group(group.transform, "InputName", -60f, 4f);
        UIBuild.Collider(field, 460f, 64f);
        InterfaceKit.Frame(field.transform, "Field", "Hud_Input", 460f, 64f, 0f, 0f, 7);
        var text = UIBuild.Label(field.transform, "Text", "", 30f, 8, InterfacePalette.text, UIPivot.Left);
        text.transform.localPosition = new Vector3(-212f, 0f, 0f);
        var input = field.AddComponent<UIInput>();
        input.label = text;
        input.maxChars = TzUIStartScreen.MAX_NAME_LENGTH;
        screen.inputProfileName = input;
        screen.buttonAcceptInput = InterfaceKit.Button(group.transform, "ButtonAcceptName", 96f, 64f, 232f, 4f, 8, InterfacePalette.green, "Hud_IconCheck", 38f).button;
        screen.buttonCancelInput = InterfaceKit.Button(group.transform, "ButtonCancelName", 200f, 52f, 0f, -78f, 8, InterfacePalette.grey, "Hud_IconCross", 26f, "cancel", 22f).button;
    }

    static void BuildSignIn(TzUIStartScreen screen, Transform t)
    {
        var anchor = InterfaceKit.Pinned(t, "AnchorSignIn", UIAnchorSide.TopRight, -130f, -52f);
        screen.anchorGooglePlus = anchor;
        // Shown once the screen knows there is a services client to sign in to (and the button's caption).
        anchor.SetActive(false);
        screen.buttonGooglePlus = InterfaceKit.Button(anchor.transform, "ButtonSignIn", 220f, 56f, 0f, 0f, 8, InterfacePalette.blue, "Hud_IconGamepad", 34f, "signIn", 22f).button;
    }

    static void BuildEmergency(TzUIStartScreen screen, Transform t)
    {
        var anchor = InterfaceKit.Pinned(t, "AnchorEmergency", UIAnchorSide.BottomLeft, 45f, 45f);
        // A spot the player does not see: only the long press there means anything.
        var spot = InterfaceKit.Group(anchor.transform, "ButtonEmergency");
        UIBuild.Collider(spot, 90f, 90f);
        screen.buttonEmergency = spot.AddComponent<UIButton>();
    }
}
