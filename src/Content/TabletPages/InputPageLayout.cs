using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The key-binding page: a scrolling list of the input groups and their inputs, each input with a capture box and
/// the key, and a second box with the alternative key; the row templates wait hidden on the page.
/// </summary>
public static class InputPageLayout
{
    const float LIST_WIDTH = 900f;
    const float LIST_HEIGHT = 390f;
    const float LIST_Y = -10f;
    const float KEY_X = 470f;
    const float ALT_KEY_X = 690f;

    public static TzInputScreen Build(Transform parent)
    {
        var page = Page<TzInputScreen>(parent, "InputScreen", "pageInputTitle", TzScreenType.Input);
        var t = page.transform;
        float headY = LIST_Y + LIST_HEIGHT / 2f + 22f;
        float listLeft = -LIST_WIDTH / 2f;
        Text(t, "CaptionAction", "inputColumnAction", 18f, listLeft + 16f, headY, DEPTH + 2, inkMuted, UIPivot.Left, bold: true);
        Text(t, "CaptionKey", "inputColumnKey", 18f, listLeft + KEY_X - 14f, headY, DEPTH + 2, inkMuted, UIPivot.Left, bold: true);
        Text(t, "CaptionAltKey", "inputColumnAltKey", 18f, listLeft + ALT_KEY_X - 14f, headY, DEPTH + 2, inkMuted, UIPivot.Left, bold: true);

        var (_, anchor) = ScrollList(t, "Inputs", 0f, LIST_Y, LIST_WIDTH, LIST_HEIGHT, LIST_DEPTH);
        // The first group row comes 100 below the anchor: lift the anchor so that it starts near the list's top.
        anchor.localPosition = new System.Numerics.Vector3(anchor.localPosition.X, anchor.localPosition.Y + 70f, 0f);
        page.inputAnchor = anchor;
        page.inputGroupVisualization = GroupRow(t);
        page.inputVisualization = InputRow(t);

        Caption(t, "LabelHint", "inputHint", LEFT, -PAGE_HEIGHT / 2f + 50f, 17f, 560f).setColor(inkMuted);
        PageLinks.OpenOnClick(PageButton(t, "ButtonBack", "pageBack", PAGE_WIDTH / 2f - 150f, -PAGE_HEIGHT / 2f + 50f, 220f, InterfacePalette.grey),
            TzScreenType.Settings);
        return page;
    }

    static TzUIInputGroupVisualization GroupRow(Transform page)
    {
        var go = UIBuild.Child(page, "InputGroupTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIInputGroupVisualization>();
        row.groupLabel = Text(go.transform, "LabelGroup", "", 22f, 16f, 0f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        Sprite(go.transform, "Line", "White", LIST_WIDTH - 32f, 2f, LIST_WIDTH / 2f, -20f, DEPTH + 2, color: InterfacePalette.yellow);
        UIBuild.Collider(go, LIST_WIDTH, 48f, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }

    static TzUIInputVisualization InputRow(Transform page)
    {
        var go = UIBuild.Child(page, "InputTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIInputVisualization>();
        Frame(go.transform, "Stripe", "ButtonFlat", LIST_WIDTH - 16f, 44f, LIST_WIDTH / 2f, 0f, DEPTH + 1, new Color(1f, 1f, 1f, 0.7f));
        row.descriptionLabel = Text(go.transform, "LabelDescription", "", 20f, 28f, 0f, DEPTH + 3, ink, UIPivot.Left);
        row.keyCheckbox = CheckBox(go.transform, "CheckKey", KEY_X, 0f);
        row.keyLabel = Text(go.transform, "LabelKey", "", 20f, KEY_X + 30f, 0f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        row.altKeyCheckbox = CheckBox(go.transform, "CheckAltKey", ALT_KEY_X, 0f);
        row.altKeyLabel = Text(go.transform, "LabelAltKey", "", 20f, ALT_KEY_X + 30f, 0f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        UIBuild.Collider(go, LIST_WIDTH, 48f, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }
}
