/*
 * Builds the mission start, requirements and mission results windows as object trees in code. Each
 * builder takes a root and its window component from Root, sets the window type, lays out the
 * graphics and stores in the component the labels, buttons and groups it works with later. Labels
 * created with an empty text id start blank, while the others carry a fixed caption id.
 * MissionStartWindowItem, VehicleButton and ResultRow make the repeated pieces, and positions are
 * offsets from the parent object, so moving a group moves its contents.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

public static partial class WindowTemplates
{
    static TzUIMissionStartWindow MissionStartWindow()
    {
        var (root, w) = Root<TzUIMissionStartWindow>("MissionStartWindow", BigDepth);
        w.windowType = TzUIWindowType.MissionStartWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.55f, 0);
        // Everything except the dimmer hangs under this group, so a change to subPanelTransform
        // moves or scales the window and leaves the dimmed background alone.
        var sub = InterfaceKit.Group(t, "SubPanel");
        w.subPanelTransform = sub.transform;
        var s = sub.transform;
        var (_, header) = InterfaceKit.Window(s, 760f, 600f, "", 2);
        w.labelMissionHeadline = header;
        // The headline starts at -340 and may run 520 wide, to 180; the step label ends at 340,
        // which leaves it 160 units before the two meet.
        w.labelSubMissionHeadline = InterfaceKit.Text(s, "LabelSubMissionHeadline", "", 26f, -340f, 200f, 5, InterfacePalette.yellow, UIPivot.Left, bold: true, lineWidth: 520f);
        w.labelMissionStep = InterfaceKit.Text(s, "LabelMissionStep", "", 22f, 340f, 200f, 5, InterfacePalette.textMuted, UIPivot.Right, bold: true);
        // The top-left pivot makes longer text grow downwards from 170, with 104 units to spare
        // before the divider at 66.
        w.labelDialogueText = InterfaceKit.Text(s, "LabelDialogueText", "", 22f, -340f, 170f, 5, InterfacePalette.text, UIPivot.TopLeft, lineWidth: 680f);
        InterfaceKit.Sprite(s, "Divider", "Hud_White", 680f, 2f, 0f, 66f, 4, color: InterfacePalette.plateEdge);
        // Matches the row template: its background is 680 wide and centred 320 right of the row's
        // origin, so a row placed at this anchor spans -340 to 340, in line with the divider. At
        // 70 high it reaches up to 65, just under that line.
        w.missionItemAnchor = InterfaceKit.Group(s, "MissionItemAnchor", -320f, 30f).transform;
        w.missionItemTemplate = MissionStartWindowItem(s);
        w.buttonCloseWindow = InterfaceKit.Button(s, "ButtonClose", 220f, 64f, 0f, -250f, 6, InterfacePalette.green, "Hud_IconCheck", 34f, "accept", 24f).button;
        return w;
    }

    /// <summary>The row template: inactive below the window, so each clone is shown by the window that fills it.</summary>
    static TzUIMissionStartWindowItem MissionStartWindowItem(Transform parent)
    {
        var go = InterfaceKit.Group(parent, "MissionItemTemplate");
        var item = go.AddComponent<TzUIMissionStartWindowItem>();
        var t = go.transform;
        InterfaceKit.Frame(t, "RowBackground", "Hud_Notice", 680f, 70f, 320f, 0f, 3);
        item.spriteMarkerIcon = InterfaceKit.Sprite(t, "MarkerIcon", "HudMinimapMarker01_Template", 48f, 48f, 10f, 0f, 4);
        // The text may reach 504, short of the first action plate, whose left edge is at 532.
        // Widening either one uses up that gap of 28.
        item.labelItemText = InterfaceKit.Text(t, "LabelItemText", "", 20f, 44f, 0f, 5, InterfacePalette.text, UIPivot.Left, lineWidth: 460f);
        // Plate and icon share a group, so switching missionActionA or missionActionB hides both
        // together. The groups sit 64 apart with plates 56 wide, and the second ends at 652,
        // inside the row's edge at 660.
        var a = InterfaceKit.Group(t, "MissionActionA", 560f, 0f);
        InterfaceKit.Sprite(a.transform, "Back", "Hud_Button", 56f, 56f, 0f, 0f, 4, UISpriteType.Sliced, InterfacePalette.displayButton);
        item.spriteMissionActionA = InterfaceKit.Sprite(a.transform, "Icon", "HudActionIcons02_Pedal", 48f, 48f, 0f, 0f, 5);
        item.missionActionA = a;
        var b = InterfaceKit.Group(t, "MissionActionB", 624f, 0f);
        InterfaceKit.Sprite(b.transform, "Back", "Hud_Button", 56f, 56f, 0f, 0f, 4, UISpriteType.Sliced, InterfacePalette.displayButton);
        item.spriteMissionActionB = InterfaceKit.Sprite(b.transform, "Icon", "HudActionIcons02_Hook", 48f, 48f, 0f, 0f, 5);
        item.missionActionB = b;
        go.SetActive(false);
        return item;
    }

    /// <summary>
    /// The vehicle and level groups occupy the same middle area, and the vehicle info and unlock
    /// groups the same lower area, so showing both of either pair would overlap them. Nothing is
    /// switched off here; the groups are stored in the component so that it can be done there.
    /// </summary>
    static TzUIRequirementsWindow RequirementsWindow()
    {
        var (root, w) = Root<TzUIRequirementsWindow>("RequirementsWindow", BigDepth);
        w.windowType = TzUIWindowType.RequirementsWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.6f, 0);
        InterfaceKit.Window(t, 640f, 520f, "requirementsHeader", 2);
        w.buttonCloseWindow = CloseButton(t, 286f, 216f).GetComponent<UIButton>();

        var vehicles = InterfaceKit.Group(t, "GroupVehicle");
        w.groupVehicle = vehicles;
        var v = vehicles.transform;
        InterfaceKit.Text(v, "LabelVehicles", "requirementsVehicles", 22f, 0f, 70f, 5, InterfacePalette.yellow, bold: true);
        (w.tzButtonVehicle01, w.textureVehicle01) = VehicleButton(v, "ButtonVehicle01", -170f);
        (w.tzButtonVehicle02, w.textureVehicle02) = VehicleButton(v, "ButtonVehicle02", 0f);
        (w.tzButtonVehicle03, w.textureVehicle03) = VehicleButton(v, "ButtonVehicle03", 170f);
        w.labelMoreVehicles = InterfaceKit.Text(v, "LabelMoreVehicles", "requirementsMoreVehicles", 18f, 0f, -66f, 5, InterfacePalette.textMuted);

        var info = InterfaceKit.Group(t, "GroupRequiredVehicleInfo", 0f, -140f);
        w.groupRequiredVehicleInfo = info;
        InterfaceKit.Text(info.transform, "LabelInfo", "requiredVehicleInfo", 20f, 0f, 0f, 5, InterfacePalette.text, lineWidth: 540f);

        var level = InterfaceKit.Group(t, "GroupLevel");
        w.groupLevel = level;
        var l = level.transform;
        InterfaceKit.Text(l, "LabelLevel", "requirementsLevel", 22f, 0f, 60f, 5, InterfacePalette.yellow, bold: true);
        // Number and badge share the centre -120, and the number's depth of 6 keeps it above the
        // badge at 4. The name starts at -50, 25 units past the badge's right edge.
        InterfaceKit.Sprite(l, "Badge", "Hud_LevelBadge", 90f, 90f, -120f, 0f, 4);
        w.labelRequiredLevelIndex = InterfaceKit.Text(l, "LabelRequiredLevelIndex", "", 34f, -120f, 0f, 6, InterfacePalette.yellow, bold: true);
        w.labelRequiredLevelName = InterfaceKit.Text(l, "LabelRequiredLevelName", "", 24f, -50f, 0f, 5, InterfacePalette.text, UIPivot.Left, bold: true, lineWidth: 300f);

        var unlock = InterfaceKit.Group(t, "GroupUnlockMission", 0f, -130f);
        w.groupUnlockMission = unlock;
        // Stores the whole TzUIButton, not just its inner button as for the close button, because
        // the caption is left empty here and there is no icon.
        w.tzButtonUnlockMission = InterfaceKit.Button(unlock.transform, "ButtonUnlockMission", 280f, 84f, 0f, 0f, 6, InterfacePalette.yellow, null, 0f, "", 22f);
        return w;
    }

    /// <summary>
    /// Returns the button with its picture so that the caller can assign both fields at once. At
    /// 150 wide, the positions -170, 0 and 170 leave gaps of 20 between the three buttons.
    /// </summary>
    static (TzUIButton, UITexture) VehicleButton(Transform parent, string name, float x)
    {
        var b = InterfaceKit.Button(parent, name, 150f, 96f, x, 0f, 4, InterfacePalette.cardTop);
        // Only the depth is set, which puts the picture over the button face at 4; the texture
        // itself is not assigned here.
        var picture = UIBuild.Child(b.transform, "Picture").AddComponent<UITexture>();
        picture.depth = 6;
        return (b, picture);
    }

    static TzUIMissionResultsWindow MissionResultsWindow()
    {
        var (root, w) = Root<TzUIMissionResultsWindow>("MissionResultsWindow", BigDepth);
        w.windowType = TzUIWindowType.MissionResultsWindow;
        var t = root.transform;
        InterfaceKit.Dimmer(t, "BackgroundBlur", 0.5f, 0);
        var (_, header) = InterfaceKit.Window(t, 720f, 560f, "", 2);
        w.labelMissionComplete = header;
        w.labelMissionHeadline = InterfaceKit.Text(t, "LabelMissionHeadline", "", 26f, 0f, 180f, 5, InterfacePalette.yellow, bold: true, lineWidth: 640f);
        // Width and height take the same factor, so the figure keeps its proportions; change both
        // together.
        InterfaceKit.Sprite(t, "Mavo", AdvisorFigure.SpriteName, AdvisorFigure.Width * 0.45f, AdvisorFigure.Height * 0.45f, -270f, 96f, 4);
        InterfaceKit.Frame(t, "Bubble", "Hud_Bubble", 470f, 110f, 60f, 100f, 4);
        // The bubble spans -175 to 295, so this text starts 15 inside its left edge and wraps at
        // 270, before the right one.
        w.labelMavoComment = InterfaceKit.Text(t, "LabelMavoComment", "", 20f, -160f, 140f, 5, InterfacePalette.bubbleText, UIPivot.TopLeft, lineWidth: 430f);
        // The rows step down by 42, from -8 to -92; the total line then lies 28 below the bonus
        // row and 28 above the total. A further row would mean moving the line, the total and the
        // button.
        ResultRow(t, "LabelTasks", "missionResultsTasks", -8f, out var count);
        w.labelSubMissionCount = count;
        ResultRow(t, "LabelRevenue", "missionResultsPay", -50f, out var revenue);
        w.labelRevenueAmount = revenue;
        // This is the one row whose caption object is kept, so caption and amount can be hidden
        // together when there is no bonus to show.
        w.labelBonusRevenueText = ResultRow(t, "LabelBonus", "missionResultsBonus", -92f, out var bonus);
        w.labelBonusRevenueAmount = bonus;
        InterfaceKit.Sprite(t, "TotalLine", "Hud_White", 560f, 2f, 0f, -120f, 4, color: InterfacePalette.plateEdge);
        ResultRow(t, "LabelTotal", "missionResultsTotal", -148f, out var total);
        w.labelTotalRevenueAmount = total;
        // ResultRow gives its values the normal text colour, so the total is recoloured after it
        // is built.
        total.setColor(InterfacePalette.yellow);
        w.closeButton = InterfaceKit.Button(t, "ButtonClose", 220f, 64f, 0f, -222f, 6, InterfacePalette.green, "Hud_IconCheck", 34f, "accept", 24f).button;
        return w;
    }

    /// <summary>A caption on the left and its value on the right; returns the caption's object.</summary>
    static GameObject ResultRow(Transform parent, string name, string captionId, float y, out TzUILabel value)
    {
        var caption = InterfaceKit.Text(parent, name, captionId, 22f, -280f, y, 5, InterfacePalette.text, UIPivot.Left, bold: true);
        // The right pivot keeps amounts flush at 280 whatever their length. The object is named
        // after its caption, so LabelBonus gives LabelBonusAmount.
        value = InterfaceKit.Text(parent, name + "Amount", "", 24f, 280f, y, 5, InterfacePalette.text, UIPivot.Right, bold: true);
        return caption.gameObject;
    }
}
