/*
 * Builds the tablet's vehicle list and the detail page reached from it, and wires the widgets into
 * the two screen components. Build makes both empty pages, links them to each other and then has
 * Grid and Details fill them. Grid lays out the scrolling list and keeps a hidden tile as a
 * template, which the overview screen holds a reference to. Labels and pictures are created empty,
 * so what they show has to come from elsewhere at run time. Positions are measured from the centre
 * of the parent, with y growing upwards.
 */
using System.Numerics;
using Brumhall.Content.Hud;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;

namespace Brumhall.Content.Tablet;

/// <summary>
/// The vehicle overview, a grid of tiles 350 x 120 apart in a list that scrolls up and down (drag or wheel), and
/// the details page it drills down to: the big picture with the browse arrows, price and balance under it, the
/// names and description beside it and the action group below them.
/// </summary>
public static class TabletVehiclePages
{
    public const float TILE_W = 340f, TILE_H = 110f;
    /// <summary>Above the tablet panel, below the windows' panel.</summary>
    public const int GRID_PANEL_DEPTH = HudDisplayLayout.TABLET_DEPTH + 2;
    const int D = TabletKit.CONTENT_DEPTH;

    public static (TzVehicleOverviewScreen overview, TzVehicleDetailsScreen details) Build(Transform screens)
    {
        var (overview, body) = TabletKit.Page<TzVehicleOverviewScreen>(screens, "VehicleOverviewScreen", TzScreenType.VehicleOverview, "tabletVehicles");
        var (details, detailsBody) = TabletKit.Page<TzVehicleDetailsScreen>(screens, "VehicleDetailsScreen", TzScreenType.VehicleDetails, "tabletVehicles",
            TzScreenType.VehicleOverview);
        // Each screen needs the other, so both must exist before either link is set.
        overview.vehicleDetailsScreen = details;
        details.vehicleScreen = overview;
        Grid(overview, body);
        Details(details, detailsBody);
        return (overview, details);
    }

    static void Grid(TzVehicleOverviewScreen page, Transform body)
    {
        var list = UIBuild.ClippedPanel(body, "VehicleList", GRID_PANEL_DEPTH, 0f, 0f, TabletKit.BODY_W, TabletKit.BODY_H);
        var drag = list.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(0f, 1f, 0f);
        // The whole clip area takes drags and the wheel, tiles forward theirs.
        UIBuild.Collider(list.gameObject, TabletKit.BODY_W, TabletKit.BODY_H);
        // The anchor is the centre of the first tile, not a corner: half a column pitch left of
        // the middle, so that two columns straddle it, and half a tile plus 6 units below the top
        // edge, which leaves a gap of 6 above the first row.
        var parent = Group(list.transform, "Vehicles", -TzVehicleOverviewScreen.COLUMN_PITCH / 2f, TabletKit.BODY_H / 2f - TILE_H / 2f - 6f);
        page.vehicleParent = parent.transform;
        // The line runs across both columns: centred half a pitch right of the anchor, it stops 10
        // units short of the outer tile edge on each side.
        var separator = Sprite(parent.transform, "Separator", "White", TzVehicleOverviewScreen.COLUMN_PITCH + TILE_W - 20f, 3f,
            TzVehicleOverviewScreen.COLUMN_PITCH / 2f, 0f, D, color: InterfacePalette.yellow.WithAlpha(0.7f));
        separator.gameObject.SetActive(false);
        page.vehicleTrailerSeperator = separator.transform;
        // The template hangs on the page body and not under the list's parent, so it doesn't take
        // a place among the tiles.
        page.vehicleVisualization = Tile(body);
    }

    /// <summary>The tile template: a tinted face with the small picture on the left, names and status on the right, a badge and the highlight.</summary>
    static TzUIVehicleVisualization Tile(Transform body)
    {
        var go = Group(body, "VehicleTile");
        var tile = go.AddComponent<TzUIVehicleVisualization>();
        var face = Face(go, "Tablet_Tile", TILE_W, TILE_H, D, InterfacePalette.cardTop, Color.Lerp(InterfacePalette.cardTop, Color.white, 0.15f),
            InterfacePalette.cardBottom);
        go.AddComponent<UIDragPanelContents>();
        var button = go.AddComponent<TzUIButton>();
        button.button = face;
        button.spriteBackground = (UISprite)face.tweenTarget!;
        var glow = Frame(go.transform, "Highlight", "PanelOutline", TILE_W - 4f, TILE_H - 4f, 0f, 0f, D + 1, InterfacePalette.yellow);
        var highlight = go.AddComponent<TzUIHighlight>();
        highlight.spriteHighlight = glow;
        glow.gameObject.SetActive(false);
        button.highlight = highlight;
        // The picture with the status under it on the left; the names on the right, the name from the top, the
        // technical name from the bottom, so that either may take a second line (a third for the name).
        const float picX = -TILE_W / 2f + 72f;
        var picture = UIBuild.Child(go.transform, "Picture", picX, 12f).AddComponent<UITexture>();
        picture.depth = D + 2;
        picture.transform.localScale = new Vector3(120f, 80f, 1f);
        tile.spriteVehicle = picture;
        tile.labelVehicleStatus = Text(go.transform, "LabelStatus", "", 14f, picX, -42f, D + 3, InterfacePalette.yellow, bold: true, lineWidth: 134f);
        // textX is -170 + 146 = -24 and the width is 170 - 10 + 24 = 184, so lines end at x 160,
        // 10 units inside the tile's right edge.
        float textX = -TILE_W / 2f + 146f, lineWidth = TILE_W / 2f - 10f - textX;
        tile.labelVehicleName = Text(go.transform, "LabelName", "", 16f, textX, 49f, D + 3, InterfacePalette.text, UIPivot.TopLeft, bold: true, lineWidth: lineWidth);
        tile.labelVehicleNameTech = Text(go.transform, "LabelNameTech", "", 12f, textX, -49f, D + 3, InterfacePalette.textMuted, UIPivot.BottomLeft,
            lineWidth: lineWidth);
        var badge = Group(go.transform, "Indicator", -TILE_W / 2f + 16f, TILE_H / 2f - 16f);
        button.indicatorIcon = Sprite(badge.transform, "Dot", "Circle", 26f, 26f, 0f, 0f, D + 4, color: InterfacePalette.yellow);
        Sprite(badge.transform, "Coin", "HudIcons_Coin", 18f, 18f, 0f, 0f, D + 5);
        button.indicatorGroup = badge;
        tile.tzButtonSelectVehicle = button;
        go.SetActive(false);
        return tile;
    }

    static void Details(TzVehicleDetailsScreen page, Transform body)
    {
        // The frame is 12 units larger than the 300 by 200 picture, giving a rim of 6. The arrows
        // sit 182 units to either side of picX, which leaves 4 units between them and the frame;
        // their x is written out, so moving picX means moving them too.
        const float picX = -206f, picY = 100f;
        Frame(body, "PictureFrame", "Tablet_Tile", 312f, 212f, picX, picY, D, new Color(0.80f, 0.82f, 0.84f));
        var picture = UIBuild.Child(body, "Picture", picX, picY).AddComponent<UITexture>();
        picture.depth = D + 1;
        picture.transform.localScale = new Vector3(300f, 200f, 1f);
        page.textureVehicleRendering = picture;
        page.buttonPreviousVehicle = IconButton(body, "ButtonPreviousVehicle", 44f, -388f, picY, D + 2, "HudArrowLeft", 26f);
        page.buttonNextVehicle = IconButton(body, "ButtonNextVehicle", 44f, -24f, picY, D + 2, "HudArrowRight", 26f);
        page.labelVehiclePrice = Text(body, "LabelPrice", "", 22f, picX, -30f, D + 2, InterfacePalette.yellow, bold: true, lineWidth: 360f);
        page.labelPlayerBalance = Text(body, "LabelBalance", "", 19f, picX, -62f, D + 2, InterfacePalette.textMuted, lineWidth: 360f);

        const float textX = 20f, textW = 390f;
        // The three texts hang from fixed tops, at 210, 142 and 92, so the name has 68 units and
        // the technical name 50 before they run into the text below.
        page.labelVehicleName = Text(body, "LabelName", "", 26f, textX, 210f, D + 2, InterfacePalette.text, UIPivot.TopLeft, bold: true, lineWidth: textW);
        page.labelVehicleNameTech = Text(body, "LabelNameTech", "", 17f, textX, 142f, D + 2, InterfacePalette.textMuted, UIPivot.TopLeft, lineWidth: textW);
        page.labelVehicleInfo = Text(body, "LabelInfo", "", 18f, textX, 92f, D + 2, InterfacePalette.text, UIPivot.TopLeft, lineWidth: textW);

        const float actionX = 215f;
        // The three groups overlap: two hold a button at the same spot, y -160, and the owned pair
        // at -112 and -190 reaches into it. The page must therefore show one group at a time.
        page.optionParent02 = Group(body, "OptionBuyCoins");
        page.buttonBuyCoins = ActionButton(page.optionParent02.transform, "ButtonBuyCoins", actionX, -160f, InterfacePalette.yellow, "Hud_IconShop", "visitShop").button;
        page.optionParent03 = Group(body, "OptionPurchase");
        page.buttonBuyVehicle = ActionButton(page.optionParent03.transform, "ButtonBuyVehicle", actionX, -160f, InterfacePalette.green, "HudIcons_Coin", "buyVehicle").button;
        page.optionParent04 = Group(body, "OptionOwned");
        var sw = ActionButton(page.optionParent04.transform, "ButtonSwitchToVehicle", actionX, -112f, InterfacePalette.green, "IconTruck", "switchToVehicle");
        page.buttonSwitchToVehicle = sw.button;
        page.labelSwitchToVehicle = sw.label;
        var reset = ActionButton(page.optionParent04.transform, "ButtonResetToHomebase", actionX, -190f, InterfacePalette.blue, "IconHome", "resetToHomebase");
        page.buttonResetToHomebase = reset.button;
        page.labelResetToHomebase = reset.label;
        // These two clicks are hooked up here, on the button objects; the arrows and the two buy
        // buttons are only handed to the page.
        UIEventListener.Get(sw.gameObject).onClick += page.onSwitchToVehicle;
        UIEventListener.Get(reset.gameObject).onClick += page.onResetToHomebase;
        foreach (var g in new[] { page.optionParent02, page.optionParent03, page.optionParent04 }) g.SetActive(false);
    }

    /// <summary>
    /// Makes one of the wide buttons and limits its caption to 250 of the 330 units, which leaves
    /// 80 for the icon and the margins. A button without a label is returned as it is.
    /// </summary>
    static TzUIButton ActionButton(Transform parent, string name, float x, float y, Color face, string icon, string captionTextId)
    {
        var b = Button(parent, name, 330f, 64f, x, y, D + 2, face, icon, 30f, captionTextId, 21f);
        if (b.label != null) b.label.GetComponent<UILabel>()!.lineWidth = 250f;
        return b;
    }
}
