/*
 * Lays out the page for one builder mission and hands its widgets to the screen component. Build
 * places the picture, figures and buttons on the left and a scrolling task list on the right;
 * RowTemplate makes the hidden row that the screen holds as its prefab for that list. No mission
 * data is read here, so the values have to be filled in later.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletBuilder;

/// <summary>The builder mission details: the picture, the task rows, the figures and accept or abort.</summary>
public static class BuilderDetailsPageLayout
{
    public static TzBuilderMissionDetailsScreen Build(Transform screens)
    {
        var (page, t) = Page<TzBuilderMissionDetailsScreen>(screens, "BuilderMissionDetailsScreen", TzScreenType.BuilderMissionDetails,
            "builderDetailsTitle", TzScreenType.BuilderMissionSelection);
        var picture = UIBuild.Child(t, "Picture", -250f, 110f).AddComponent<UITexture>();
        picture.depth = DEPTH + 1;
        page.textureMissionPreview = picture;
        page.labelHeadline = Value(t, "LabelHeadline", -250f, -30f, 22f, pivot: UIPivot.Center);
        (string id, float y)[] figures = [("taskCount", -70f), ("revenue", -100f), ("builderBonus", -130f), ("total", -160f)];
        var labels = new TzUILabel[4];
        // The index ties a figure to its label: 0 to 2 are drawn in ink and 3, the total, in
        // yellow. The assignment below the loop takes them in the same order, so a reordered table
        // needs that line changed too.
        for (int i = 0; i < 4; i++)
        {
            Caption(t, "Caption" + figures[i].id, figures[i].id, -420f, figures[i].y, 18f, color: inkMuted);
            labels[i] = Value(t, "Label" + figures[i].id, -180f, figures[i].y, 20f, color: i == 3 ? InterfacePalette.yellow : ink);
        }
        (page.labelTaskCount, page.labelRevenue, page.labelBonus, page.labelTotal) = (labels[0], labels[1], labels[2], labels[3]);
        var (_, anchor) = ScrollList(t, "Tasks", 230f, 40f, 480f, 360f, true);
        page.tasksParent = anchor;
        page.taskInfoPrefab = RowTemplate(t);
        // Accept and abort share one spot, so they can't both be shown at once.
        page.buttonAccept = PageButton(t, "ButtonAccept", "acceptMission", -250f, -220f, 260f, InterfacePalette.green).button;
        page.buttonAbort = PageButton(t, "ButtonAbort", "abortMission", -250f, -220f, 260f, InterfacePalette.red).button;
        return page;
    }

    static TzUIBuilderTaskInfo RowTemplate(Transform t)
    {
        // Children are placed from the row's left edge: the back spans x 5 to 475, inside the
        // list's width of 480.
        var go = Group(t, "TaskInfoTemplate");
        var row = go.AddComponent<TzUIBuilderTaskInfo>();
        Frame(go.transform, "Back", "Tablet_Tile", 470f, 54f, 240f, -30f, LIST_DEPTH + 1);
        row.labelHeadline = Text(go.transform, "LabelHeadline", "", 16f, 14f, -30f, LIST_DEPTH + 2, tileInk, UIPivot.Left, bold: true, lineWidth: 250f);
        row.labelProfit = Text(go.transform, "LabelProfit", "", 16f, 290f, -30f, LIST_DEPTH + 2, tileInk, UIPivot.Left);
        row.labelState = Text(go.transform, "LabelState", "", 14f, 290f, -48f, LIST_DEPTH + 2, tileInk, UIPivot.Left);
        row.buttonSkip = IconButton(go.transform, "ButtonSkip", 36f, 400f, -30f, LIST_DEPTH + 3, "IconArrowRight", 22f);
        row.buttonRestart = IconButton(go.transform, "ButtonRestart", 36f, 444f, -30f, LIST_DEPTH + 3, "IconClock", 22f);
        go.SetActive(false);
        return row;
    }
}
