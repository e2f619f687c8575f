/*
 * Builds the page where the player picks a building and its two colours, with a colour picker
 * window that opens over it. Build places the page's own widgets; Picker makes the hidden window,
 * and Row fills it with one line of swatches for the roof and one for the walls. Each swatch
 * carries its colour and the part it belongs to, and the picker points back to the screen. The
 * starting colours are set in two places, page and picker, and have to agree.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletBuilder;

/// <summary>The building selection: the picture between previous and next, the name and tasks, the two colours, the picker and select.</summary>
public static class BuilderSelectionPageLayout
{
    /// <summary>The picker's swatches: the same eight colours for the roof and for the walls.</summary>
    public static readonly Color[] SWATCHES =
    [
        Color.white, new(0.85f, 0.15f, 0.12f), new(0.15f, 0.35f, 0.85f), new(0.2f, 0.6f, 0.25f),
        new(0.95f, 0.8f, 0.2f), new(0.55f, 0.35f, 0.2f), new(0.5f, 0.5f, 0.5f), new(0.2f, 0.2f, 0.22f),
    ];

    public static TzBuilderMissionSelectionScreen Build(Transform screens)
    {
        var (page, t) = Page<TzBuilderMissionSelectionScreen>(screens, "BuilderMissionSelectionScreen", TzScreenType.BuilderMissionSelection,
            "builderSelectionTitle", TzScreenType.BuilderMissionMap);
        Frame(t, "PictureFrame", "Tablet_Tile", 520f, 360f, -180f, 20f, DEPTH, InterfacePalette.cardBottom);
        var picture = UIBuild.Child(t, "Picture", -180f, 20f).AddComponent<UITexture>();
        picture.depth = DEPTH + 1;
        page.textureMissionPreview = picture;
        // The arrows stand 30 units outside the frame, which spans x -440 to 80; at 48 wide they
        // clear it by 6.
        page.buttonPrevious = IconButton(t, "ButtonPrevious", 48f, -470f, 20f, DEPTH + 2, "HudArrowLeft", 30f);
        page.buttonNext = IconButton(t, "ButtonNext", 48f, 110f, 20f, DEPTH + 2, "IconArrowRight", 30f);
        page.labelHeadline = Value(t, "LabelHeadline", -180f, -186f, 22f, pivot: UIPivot.Center);
        page.labelSubMissionCount = Value(t, "LabelSubMissionCount", -180f, -214f, 18f, bold: false, pivot: UIPivot.Center, color: inkMuted);
        float x = 300f;
        Caption(t, "CaptionRoof", "colorRoof", x - 110f, 150f, 18f);
        // The roof starts on the second swatch, red, and the walls on white, the first; Picker
        // sets the same pair.
        page.spriteColorRoof = Sprite(t, "ColorRoof", "Tablet_Tile", 60f, 40f, x + 70f, 150f, DEPTH + 2, color: SWATCHES[1]);
        Caption(t, "CaptionWalls", "colorWalls", x - 110f, 96f, 18f);
        page.spriteColorWalls = Sprite(t, "ColorWalls", "Tablet_Tile", 60f, 40f, x + 70f, 96f, DEPTH + 2, color: Color.white);
        page.buttonColor = PageButton(t, "ButtonColor", "chooseColors", x, 40f, 240f).button;
        page.tzButtonSelect = PageButton(t, "ButtonSelect", "selectBuilding", x, -180f, 240f, InterfacePalette.green);
        page.colorPicker = Picker(t, page);
        return page;
    }

    static TzUIColorPicker Picker(Transform t, TzBuilderMissionSelectionScreen page)
    {
        var go = Group(t, "ColorPicker", 0f, 0f);
        // Twenty depths up, the window covers the page beneath it, where the depths written out in
        // Build stop at DEPTH + 2.
        Frame(go.transform, "Window", "Tablet_Tile", 620f, 330f, 0f, 0f, DEPTH + 20);
        UIBuild.Collider(go, 620f, 330f);
        var picker = go.AddComponent<TzUIColorPicker>();
        picker.selectionScreen = page;
        picker.colorRoof = SWATCHES[1];
        picker.colorWalls = Color.white;
        Row(go.transform, "Roof", TzUIColorPickerType.Roof, "colorRoof", 90f);
        Row(go.transform, "Walls", TzUIColorPickerType.Walls, "colorWalls", -20f);
        picker.buttonAccept = Button(go.transform, "ButtonAccept", 200f, 48f, 0f, -120f, DEPTH + 22, InterfacePalette.green, captionTextId: "accept", captionSize: 18f).button;
        go.SetActive(false);
        return picker;
    }

    static void Row(Transform parent, string name, TzUIColorPickerType type, string captionId, float y)
    {
        Text(parent, "Caption" + name, captionId, 18f, -290f, y + 36f, DEPTH + 22, tileInk, UIPivot.Left, bold: true);
        for (int i = 0; i < SWATCHES.Length; i++)
        {
            // Eight swatches 70 apart run from -245 to 245, centred in the window; another colour
            // in SWATCHES would sit at 315, past the window's edge at 310.
            var sw = Group(parent, name + "Swatch" + i, -245f + i * 70f, y);
            UIBuild.Collider(sw, 56f, 56f);
            var e = sw.AddComponent<TzUIColorPickerElement>();
            e.type = type;
            e.color = SWATCHES[i];
            // The yellow border is 60 wide and one depth below the 48 wide colour, so 6 units of
            // it show on each side.
            var border = Sprite(sw.transform, "Border", "Tablet_Tile", 60f, 60f, 0f, 0f, DEPTH + 21, color: InterfacePalette.yellow);
            e.border = border.gameObject;
            e.spriteColor = Sprite(sw.transform, "Color", "Tablet_Tile", 48f, 48f, 0f, 0f, DEPTH + 22);
        }
    }
}
