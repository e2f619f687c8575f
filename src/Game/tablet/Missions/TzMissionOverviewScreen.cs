/*
 * Refreshes the tablet's mission hub from the mission generator and routes its buttons to other
 * pages. Button handlers are attached in initScreen; enabling the page runs updateScreen, which
 * sets the badges and then switches between the choose group and the running mission's group. For
 * a running mission, summaryOf turns its type into one Summary value that drives the highlights,
 * icon and labels. The same pass stores the mission in activeMission, which the details button
 * later reads to pick its destination.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The missions hub: tutorials, contracts and the builder game, each with a badge when something new waits, and
/// either the invitation to choose or the running mission's summary with a button to its details.
/// </summary>
public class TzMissionOverviewScreen : TzScreen
{
    public TzContractDetailsScreen? contractDetailsScreen;
    /// <summary>The builder mission details page; the builder game's page implements <see cref="ITzBuilderMissionDetails"/>.</summary>
    public TzScreen? builderMissionDetailsScreen;
    public TzUIButton? tzButtonBuilderMenu, tzButtonContracts, tzButtonTutorials;
    public GameObject? groupSelectMission, groupActiveMission;
    public TzUILabel? labelMissionHeadlineText, labelMissionCategoryText, labelMissionTasks, labelMissionTasksText, labelMissionReward,
        labelMissionRewardText;
    public TzUIButton? tzButtonActiveMission;
    /// <summary>
    /// Stored by updateScreen while a mission runs; onShowActiveMissionDetails works from this
    /// field and does not ask the generator again.
    /// </summary>
    public TzMission? activeMission;

    public override void initScreen()
    {
        // Paired by position with the handlers below, so a button added or moved here needs the
        // same change there. A missing button is skipped without shifting the other pairs.
        var buttons = new[] { tzButtonTutorials, tzButtonContracts, tzButtonBuilderMenu, tzButtonActiveMission };
        Action<GameObject>[] handlers = [onOpenTutorialSelection, onOpenContractSelection, onOpenBuilderMap, onShowActiveMissionDetails];
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] == null) continue;
            buttons[i]!.init();
            buttons[i]!.addClickHandler(handlers[i]);
        }
    }

    public override void enableScreen() => updateScreen();
    /// <summary>
    /// The page creates no cards or rows, so hiding it leaves nothing to destroy; the next enable
    /// refreshes it.
    /// </summary>
    public override void disableScreen() { }
    public override void onTabletClose() { }

    public override void updateScreen()
    {
        var g = TzMissionGenerator.instance;
        if (g == null) { Log.Error("TzMissionOverviewScreen: no mission generator; the hub shows no badges"); return; }
        badge(tzButtonTutorials, g.getNewMissionCount(TzMissionType.Tutorial));
        badge(tzButtonContracts, g.getNewGeneratedMissionsCount());
        if (tzButtonBuilderMenu != null)
        {
            // The badge needs both conditions: with a required level of 5 it is off at level 4, on
            // from level 5, and off again once builderLicense is set. It marks a state and not a
            // count, hence the empty label.
            tzButtonBuilderMenu.enableIndicator(!g.builderLicense && TzPlayerManager.getPlayerLevel() >= g.builderLicenseLevelRequirement);
            tzButtonBuilderMenu.setIndicatorLabelText("", true);
        }
        var mission = g.currentMission;
        show(groupActiveMission, mission != null);
        show(groupSelectMission, mission == null);
        if (tzButtonActiveMission != null) tzButtonActiveMission.enableHighlight(mission != null);
        if (mission == null)
        {
            highlight(false, false, false);
            return;
        }
        activeMission = mission;
        var s = summaryOf(mission);
        highlight(s.tutorials, s.contracts, s.builder);
        if (tzButtonActiveMission != null) tzButtonActiveMission.setIconSprite(s.icon, 0.5f);
        if (labelMissionCategoryText != null) labelMissionCategoryText.setText(TzTextManager.GetText(s.categoryTextId));
        // A null text hides the caption together with its value. summaryOf fills exactly one of
        // the two texts, so either the task pair or the reward pair shows.
        show(labelMissionTasks, s.tasksText != null);
        show(labelMissionTasksText, s.tasksText != null);
        show(labelMissionReward, s.rewardText != null);
        show(labelMissionRewardText, s.rewardText != null);
        if (s.tasksText != null && labelMissionTasksText != null) labelMissionTasksText.setText(s.tasksText);
        if (s.rewardText != null && labelMissionRewardText != null) labelMissionRewardText.setText(s.rewardText);
        if (labelMissionHeadlineText != null) labelMissionHeadlineText.setText(mission.getMissionHeadline());
    }

    /// <summary>What the summary shows for a running mission: which page button pulses, the icon, the kind, and the count or the reward.</summary>
    public readonly record struct Summary(bool tutorials, bool contracts, bool builder, string icon, string categoryTextId, string? tasksText,
        string? rewardText);

    /// <summary>
    /// Tutorials show their maximum revenue, the other types their progress. Builder missions count
    /// against every sub-mission, the rest against the chosen ones: with 1 completed, 3 chosen and
    /// 5 in all, a contract reads "1 / 3" and a builder mission "1 / 5". The last arm also takes
    /// events, which therefore appear as contracts.
    /// </summary>
    public static Summary summaryOf(TzMission mission) => mission.type switch
    {
        TzMissionType.Tutorial => new(true, false, false, "TabletContractIcons01_Tutorial", "tutorial", null,
            TzUtility.getMoneyString(mission.getMaxRevenue())),
        TzMissionType.Builder => new(false, false, true, "TabletIconsBig01_BuilderMissions", "builderMission",
            mission.getCompletedSubMissions(true) + " / " + mission.subMissions.Count, null),
        _ => new(false, true, false, "TabletContractIcons01_Contract", "contract",
            mission.getCompletedSubMissions(true) + " / " + mission.getChosenSubMissions(), null),
    };

    /// <summary>
    /// A count of 0 turns the indicator off and leaves its label text untouched; 3 turns it on with
    /// "3".
    /// </summary>
    static void badge(TzUIButton? button, int count)
    {
        if (button == null) return;
        button.enableIndicator(count > 0);
        if (count > 0) button.setIndicatorLabelText(count.ToString(), true);
    }

    /// <summary>
    /// Writes all three buttons on each call, so the highlight of an earlier mission type goes out
    /// when another lights up.
    /// </summary>
    void highlight(bool tutorials, bool contracts, bool builder)
    {
        if (tzButtonTutorials != null) tzButtonTutorials.enableHighlight(tutorials);
        if (tzButtonContracts != null) tzButtonContracts.enableHighlight(contracts);
        if (tzButtonBuilderMenu != null) tzButtonBuilderMenu.enableHighlight(builder);
    }

    static void show(GameObject? go, bool on) { if (go != null) go.SetActive(on); }
    /// <summary>
    /// Switches the whole game object that carries the component, not just the component.
    /// </summary>
    static void show(Behaviour? b, bool on) { if (b != null) b.gameObject.SetActive(on); }

    public void onOpenTutorialSelection(GameObject _) => TzUITabletController.openScreen(TzScreenType.TutorialSelection);
    public void onOpenContractSelection(GameObject _) => TzUITabletController.openScreen(TzScreenType.ContractSelection);

    public void onOpenBuilderMap(GameObject _) => TzUITabletController.openBuilderGame();

    public void onShowActiveMissionDetails(GameObject _)
    {
        var mission = activeMission;
        if (mission == null) return;
        if (mission.type == TzMissionType.Tutorial)
        {
            TzUITabletController.openScreen(TzScreenType.TutorialSelection);
            return;
        }
        if (mission.type == TzMissionType.Builder)
        {
            // The pattern fails for an unset page as well as for one lacking the interface. It is
            // tested before anything is hidden, so on failure the hub stays in view.
            if (builderMissionDetailsScreen is not ITzBuilderMissionDetails builder)
            {
                Log.Error("TzMissionOverviewScreen: no builder mission details page; the running builder mission cannot be shown");
                return;
            }
            gameObject.SetActive(false);
            builderMissionDetailsScreen!.gameObject.SetActive(true);
            builder.initBuilderMissionDetails(mission);
            return;
        }
        if (contractDetailsScreen == null) { Log.Error("TzMissionOverviewScreen: no contract details page"); return; }
        gameObject.SetActive(false);
        contractDetailsScreen.gameObject.SetActive(true);
        contractDetailsScreen.initContractDetails(mission);
    }
}
