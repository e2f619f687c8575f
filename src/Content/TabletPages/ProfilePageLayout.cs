using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The profile page: the player's figures on the left, the achievements on the right in a scrolling list on a
/// light tile (the rows write black for reached and grey for open achievements).
/// </summary>
public static class ProfilePageLayout
{
    const float LIST_WIDTH = 470f;
    const float LIST_HEIGHT = 370f;
    const float LIST_X = W / 2f - 12f - LIST_WIDTH / 2f;
    const float LIST_Y = -22f;
    const float ROW_HEIGHT = 96f;

    public static TzProfileScreen Build(Transform screens)
    {
        var (page, t) = Page<TzProfileScreen>(screens, "ProfileScreen", TzScreenType.Profile, "pageProfileTitle");
        float y = 196f;
        page.labelPlayerName = Value(t, "LabelPlayerName", LEFT, y, 28f);
        page.labelPlayerLevel = Value(t, "LabelPlayerLevel", LEFT, y - 34f, 19f, bold: false, color: InterfacePalette.yellow);
        y = 104f;
        page.labelPlayerPoints = Figure(t, "Points", "profilePoints", y);
        page.labelTimePlayed = Figure(t, "TimePlayed", "profileTimePlayed", y -= 62f);
        page.labelContractsCompleted = Figure(t, "ContractsCompleted", "profileContracts", y -= 62f);
        page.labelPublicContractsCompleted = Figure(t, "PublicContractsCompleted", "profilePublicContracts", y -= 62f);
        page.labelBuilderMissionsCompleted = Figure(t, "BuilderMissionsCompleted", "profileBuilderMissions", y -= 62f);

        float headY = LIST_Y + LIST_HEIGHT / 2f + 24f;
        Caption(t, "CaptionAchievements", "profileAchievements", LIST_X - LIST_WIDTH / 2f, headY, 19f, bold: true);
        page.labelAchievementsCount = Value(t, "LabelAchievementsCount", LIST_X + LIST_WIDTH / 2f, headY, 19f, pivot: UIPivot.Right);
        var (_, anchor) = ScrollList(t, "Achievements", LIST_X, LIST_Y, LIST_WIDTH, LIST_HEIGHT, light: true);
        anchor.localPosition += new Vector3(0f, -ROW_HEIGHT / 2f - 2f, 0f);
        page.achievementParent = anchor;
        page.achievementVisualizationPrefab = AchievementRow(t);
        return page;
    }

    /// <summary>A small caption with its figure in bold below it.</summary>
    static TzUILabel Figure(Transform t, string name, string captionId, float y)
    {
        Caption(t, "Caption" + name, captionId, LEFT, y, 16f, color: inkMuted);
        return Value(t, "Label" + name, LEFT, y - 24f, 21f);
    }

    static TzUIAchievementVisualization AchievementRow(Transform page)
    {
        var go = UIBuild.Child(page, "AchievementTemplate");
        go.SetActive(false);
        var row = go.AddComponent<TzUIAchievementVisualization>();
        row.spriteBackground = Frame(go.transform, "Background", "White", LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f, DEPTH + 1,
            new Color(0f, 0f, 0f, 0.1875f));
        // The icon is authored at twice its size; the row halves it.
        row.spriteAchievementIcon = Sprite(go.transform, "Icon", "achievementIcon_generic", 128f, 128f, 46f, 0f, DEPTH + 2);
        row.labelAchievementName = Text(go.transform, "LabelName", "", 20f, 92f, 20f, DEPTH + 3, tileInk, UIPivot.Left, bold: true);
        row.labelAchievementDescription = Text(go.transform, "LabelDescription", "", 16f, 92f, -4f, DEPTH + 3, tileInk, UIPivot.TopLeft,
            lineWidth: LIST_WIDTH - 108f);
        // Rows come and go with every showing and get their texts from the page: the text manager need not hold them.
        row.labelAchievementName.registerWithTextManager = row.labelAchievementDescription.registerWithTextManager = false;
        UIBuild.Collider(go, LIST_WIDTH, ROW_HEIGHT, LIST_WIDTH / 2f, 0f);
        go.AddComponent<UIDragPanelContents>();
        return row;
    }
}
