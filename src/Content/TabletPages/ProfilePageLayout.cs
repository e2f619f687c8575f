using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>The profile page: the player's figures on the left, the achievements in a scrolling list on the right.</summary>
public static class ProfilePageLayout
{
    const float LIST_WIDTH = 560f;
    const float LIST_HEIGHT = 440f;
    const float LIST_X = PAGE_WIDTH / 2f - 40f - LIST_WIDTH / 2f;
    const float LIST_Y = -30f;
    const float ROW_HEIGHT = 96f;

    public static TzProfileScreen Build(Transform parent)
    {
        var page = Page<TzProfileScreen>(parent, "ProfileScreen", "pageProfileTitle", TzScreenType.Profile);
        var t = page.transform;
        float y = 200f;
        page.labelPlayerName = Value(t, "LabelPlayerName", LEFT, y, 30f);
        y -= 44f;
        page.labelPlayerLevel = Value(t, "LabelPlayerLevel", LEFT, y, 22f, bold: false);
        page.labelPlayerLevel.setColor(inkMuted);
        y -= 56f;
        page.labelPlayerPoints = Figure(t, "Points", "profilePoints", y);
        page.labelTimePlayed = Figure(t, "TimePlayed", "profileTimePlayed", y -= 48f);
        page.labelContractsCompleted = Figure(t, "ContractsCompleted", "profileContracts", y -= 48f);
        page.labelPublicContractsCompleted = Figure(t, "PublicContractsCompleted", "profilePublicContracts", y -= 48f);
        page.labelBuilderMissionsCompleted = Figure(t, "BuilderMissionsCompleted", "profileBuilderMissions", y -= 48f);

        float headY = LIST_Y + LIST_HEIGHT / 2f + 22f;
        Text(t, "CaptionAchievements", "profileAchievements", 20f, LIST_X - LIST_WIDTH / 2f, headY, DEPTH + 2, ink, UIPivot.Left, bold: true);
        page.labelAchievementsCount = Value(t, "LabelAchievementsCount", LIST_X + LIST_WIDTH / 2f, headY, 20f, pivot: UIPivot.Right);
        var (_, anchor) = ScrollList(t, "Achievements", LIST_X, LIST_Y, LIST_WIDTH, LIST_HEIGHT, LIST_DEPTH);
        anchor.localPosition += new System.Numerics.Vector3(0f, -ROW_HEIGHT / 2f - 4f, 0f);
        page.achievementParent = anchor;
        page.achievementVisualizationPrefab = AchievementRow(t);
        return page;
    }

    /// <summary>A caption on the left and its figure right-aligned at the column's end.</summary>
    static TzUILabel Figure(Transform t, string name, string captionId, float y)
    {
        Caption(t, "Caption" + name, captionId, LEFT, y, 20f).setColor(inkMuted);
        return Value(t, "Label" + name, LEFT + 340f, y, 22f, pivot: UIPivot.Right);
    }

    static TzUIAchievementVisualization AchievementRow(Transform page)
    {
        var go = UIBuild.Child(page, "AchievementTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIAchievementVisualization>();
        row.spriteBackground = Frame(go.transform, "Background", "White", LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f, DEPTH + 1, new Color(0f, 0f, 0f, 0.1875f));
        row.spriteAchievementIcon = Sprite(go.transform, "Icon", "achievementIcon_generic", 64f, 64f, 50f, 0f, DEPTH + 2);
        row.labelAchievementName = Text(go.transform, "LabelName", "", 21f, 100f, 18f, DEPTH + 3, ink, UIPivot.Left, bold: true);
        row.labelAchievementDescription = Text(go.transform, "LabelDescription", "", 17f, 100f, -16f, DEPTH + 3, ink, UIPivot.Left, lineWidth: LIST_WIDTH - 120f);
        UIBuild.Collider(go, LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }
}
