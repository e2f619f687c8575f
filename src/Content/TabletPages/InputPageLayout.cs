/*
 * Builds the tablet's key-binding page and hands its parts to the page component. Build creates
 * the page, the column captions and the scrolling list, then stores the list's anchor and two row
 * templates in the page's fields. GroupRow and InputRow make those templates outside the list,
 * with empty labels, so the list holds no rows when Build returns. Captions and rows share the
 * column constants, which keeps the headings over their columns.
 */
using System.Numerics;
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
    const float LIST_WIDTH = W - 12f;
    const float LIST_HEIGHT = 340f;
    const float LIST_Y = 12f;
    /// <summary>
    /// Both key columns are measured from the list's left edge, not from the page's centre: rows
    /// hang from an anchor at that edge, and the captions add listLeft to reach the same place.
    /// </summary>
    const float KEY_X = 370f;
    const float ALT_KEY_X = 600f;
    const float ROW_HEIGHT = 46f;

    public static TzInputScreen Build(Transform screens)
    {
        var (page, t) = Page<TzInputScreen>(screens, "InputScreen", TzScreenType.Input, "pageInputTitle", TzScreenType.Settings);
        // The list's top edge is at 12 + 170 = 182, so the headings sit at 204, outside the
        // clipped window, and do not scroll away.
        float headY = LIST_Y + LIST_HEIGHT / 2f + 22f;
        float listLeft = -LIST_WIDTH / 2f;
        Caption(t, "CaptionAction", "inputColumnAction", listLeft + 16f, headY, 17f, color: inkMuted);
        Caption(t, "CaptionKey", "inputColumnKey", listLeft + KEY_X - 14f, headY, 17f, color: inkMuted);
        Caption(t, "CaptionAltKey", "inputColumnAltKey", listLeft + ALT_KEY_X - 14f, headY, 17f, color: inkMuted);

        // The anchor starts 170 above the window's centre. The lift below adds 100 - 23 - 6 = 71,
        // so a row 100 under the anchor is centred at 141 and its top edge is at 164, 6 short of
        // the window's edge.
        var (_, anchor) = ScrollList(t, "Inputs", 0f, LIST_Y, LIST_WIDTH, LIST_HEIGHT, light: false);
        // The first group row comes 100 below the anchor: lift the anchor so that it starts near the list's top.
        anchor.localPosition += new Vector3(0f, 100f - ROW_HEIGHT / 2f - 6f, 0f);
        page.inputAnchor = anchor;
        page.inputGroupVisualization = GroupRow(t);
        page.inputVisualization = InputRow(t);

        Caption(t, "LabelHint", "inputHint", LEFT, -H / 2f + 24f, 16f, W - 40f, inkMuted);
        return page;
    }

    static TzUIInputGroupVisualization GroupRow(Transform page)
    {
        var go = UIBuild.Child(page, "InputGroupTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIInputGroupVisualization>();
        row.groupLabel = Text(go.transform, "LabelGroup", "", 20f, 14f, -2f, DEPTH + 3, InterfacePalette.yellow, UIPivot.Left, bold: true);
        Sprite(go.transform, "Line", "White", LIST_WIDTH - 28f, 2f, LIST_WIDTH / 2f, -20f, DEPTH + 2, color: InterfacePalette.yellow.WithAlpha(0.6f));
        // The row's origin is its left end, so the collider is shifted by half the width to cover
        // it. The stripe and collider of InputRow follow the same rule.
        UIBuild.Collider(go, LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }

    static TzUIInputVisualization InputRow(Transform page)
    {
        var go = UIBuild.Child(page, "InputTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIInputVisualization>();
        Frame(go.transform, "Stripe", "ButtonFlat", LIST_WIDTH - 16f, ROW_HEIGHT - 4f, LIST_WIDTH / 2f, 0f, DEPTH + 1, new Color(1f, 1f, 1f, 0.07f));
        row.descriptionLabel = Text(go.transform, "LabelDescription", "", 19f, 28f, 0f, DEPTH + 3, ink, UIPivot.Left);
        row.keyCheckbox = CheckBox(go.transform, "CheckKey", KEY_X, 0f);
        row.keyLabel = Text(go.transform, "LabelKey", "", 17f, KEY_X + 26f, 0f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        row.altKeyCheckbox = CheckBox(go.transform, "CheckAltKey", ALT_KEY_X, 0f);
        row.altKeyLabel = Text(go.transform, "LabelAltKey", "", 17f, ALT_KEY_X + 26f, 0f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        UIBuild.Collider(go, LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }
}
