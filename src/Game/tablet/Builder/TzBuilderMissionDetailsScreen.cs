/*
 * Shows one mission in one of two modes, set by the overload of initBuilderMissionDetails that is
 * called: a record with a plot gives the preview, a running mission gives its progress. Both
 * rebuild the task rows and pass their numbers to setFigures. The mission field keeps the mode,
 * null meaning preview, and onBack and abortMission go by it. Accepting hands the record to
 * TzMissionGenerator, while aborting ends the mission through a callback given to closeTablet.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A builder mission in full. As a preview: every task with its pay, the revenue, the builder bonus and the total,
/// and accept, which starts the mission on the chosen plot and closes the tablet. While the mission runs: its
/// progress, abort, and skip and restart of the current task; these run once the tablet has closed.
/// </summary>
public class TzBuilderMissionDetailsScreen : TzScreen, ITzBuilderMissionDetails
{
    public const float ROW_PITCH = 60f;

    public TzUILabel? labelHeadline, labelTaskCount, labelRevenue, labelBonus, labelTotal;
    public UITexture? textureMissionPreview;
    public UIButton? buttonAccept, buttonAbort, buttonBack;
    public Transform? tasksParent;
    public TzUIBuilderTaskInfo? taskInfoPrefab;
    public List<TzUIBuilderTaskInfo> taskInfos = new();
    public TzMissionData? missionData;
    public TzConstructionSite? constructionSite;
    public TzMission? mission;

    /// <summary>
    /// Handlers are added with +=, so a second call on the same buttons would make each click run
    /// twice.
    /// </summary>
    public override void initScreen()
    {
        addClick(buttonAccept, onAccept);
        addClick(buttonAbort, onAbort);
        addClick(buttonBack, onBack);
    }

    static void addClick(UIButton? button, Action<GameObject> handler)
    {
        if (button != null) UIEventListener.Get(button.gameObject).onClick += handler;
    }

    public override void enableScreen() { }
    public override void disableScreen() => TzMissionPreviews.clear(textureMissionPreview);
    public override void onTabletClose()
    {
        // The tablet can close while this screen is hidden, and then the preview is left alone.
        if (gameObject.activeSelf) TzMissionPreviews.clear(textureMissionPreview);
    }

    /// <summary>The builder bonus by the tasks taken: all of them 2.0, at least half 1.75, fewer 1.5; tutorials and events 1.0.</summary>
    public static float bonusFactor(TzMissionType type, int chosen, int total)
    {
        if (type is TzMissionType.Tutorial or TzMissionType.Event) return 1f;
        if (chosen == total) return TzMissionGenerator.BONUS_FACTOR_BUILDER_FULL;
        // Doubling avoids the rounding of an integer half: of 5 tasks, 3 give 6 >= 5 and so 1.75,
        // while 2 give 4 and so 1.5. With 5 / 2 = 2, two tasks would already count as half.
        return 2 * chosen >= total ? TzMissionGenerator.BONUS_FACTOR_BUILDER_HALF : TzMissionGenerator.BONUS_FACTOR_BUILDER_NONE;
    }

    /// <summary>
    /// The decimal mark follows the current culture, so 1.75 can read "x 1.75" or "x 1,75".
    /// </summary>
    public static string bonusText(string prefix, float factor) => prefix + " " + factor.ToString("F2", CultureInfo.CurrentCulture);

    /// <summary>The preview: every task chosen.</summary>
    public void initBuilderMissionDetails(TzMissionData data, TzConstructionSite site)
    {
        missionData = data;
        constructionSite = site;
        mission = null;
        showButtons(true);
        clearRows();
        for (int i = 0; i < data.subMissions.Count; i++) addRow(i).initPreview(data.subMissions[i]);
        // The flag stays on the record, where the generator's takesPart reads it for a builder
        // mission started without a contract, so accepting runs all the tasks listed here.
        foreach (var s in data.subMissions) s.activateSubMission = true;
        int n = data.subMissions.Count, sum = data.subMissions.Sum(s => s.getProfit());
        float f = bonusFactor(data.missionType, n, n);
        // The cast drops fractions instead of rounding. For a builder mission n equals n, so the
        // factor is 2.0 and a revenue of 1000 shows a total of 2000.
        setFigures(data.getHeadline() ?? data.missionName, n.ToString(), sum, bonusText("x", f), (int)(f * sum));
        TzMissionPreviews.show(textureMissionPreview, data, 0.4f);
    }

    /// <summary>The running mission: the tasks taken, done so far, and the bonus it would pay now.</summary>
    public void initBuilderMissionDetails(TzMission running)
    {
        mission = running;
        missionData = running.missionData;
        showButtons(false);
        clearRows();
        int k = 0;
        foreach (var sub in running.subMissions)
        {
            if (sub.state == TzMissionState.NotChoosen) continue;
            // k counts only the rows shown, so tasks left out leave no hole: with tasks 0 and 2
            // taken, the rows sit at 0 and -60.
            addRow(k++).initRunning(sub, sub == running.currentSubMission());
        }
        setFigures(running.headline, running.getCompletedSubMissions(false) + " / " + running.getChosenSubMissions(),
            running.getRevenueAmount(), bonusText("X", running.getBonusMultiplier()), (int)(running.getBonusMultiplier() * running.getRevenueAmount()));
        if (missionData != null) TzMissionPreviews.show(textureMissionPreview, missionData, 0.4f);
    }

    void setFigures(string headline, string count, int revenue, string bonus, int total)
    {
        if (labelHeadline != null) labelHeadline.setText(TzTextManager.GetText(headline));
        if (labelTaskCount != null) labelTaskCount.setText(count);
        if (labelRevenue != null) labelRevenue.setText(TzUtility.getMoneyString(revenue));
        if (labelBonus != null) labelBonus.setText(bonus);
        if (labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(total));
    }

    void showButtons(bool preview)
    {
        if (buttonAccept != null) buttonAccept.gameObject.SetActive(preview);
        if (buttonAbort != null) buttonAbort.gameObject.SetActive(!preview);
    }

    TzUIBuilderTaskInfo addRow(int i)
    {
        var row = Instantiate(taskInfoPrefab!, tasksParent!);
        row.gameObject.SetActive(true);
        row.transform.localScale = Vector3.One;
        row.transform.localPosition = new Vector3(0f, -ROW_PITCH * i, 0f);
        taskInfos.Add(row);
        return row;
    }

    /// <summary>
    /// Needed before each fill, because row positions start at 0 again and old rows would lie under
    /// the new ones.
    /// </summary>
    void clearRows()
    {
        foreach (var r in taskInfos) if (r != null) Destroy(r.gameObject);
        taskInfos.Clear();
    }

    public void onAccept(GameObject go)
    {
        if (missionData == null || constructionSite == null || TzMissionGenerator.instance == null) return;
        // startMission picks no plot for a builder mission but takes the one on the record, so the
        // chosen plot has to be written there first.
        missionData.constructionSite = constructionSite;
        TzMissionGenerator.instance.startMission(missionData, null);
        TzGUIManager.showTablet();
    }

    public void onAbort(GameObject go) =>
        TzDialogueManager.showConfirmWindow("abortMission", "abortMissionConfirmText", abortMission, null, false, 0.5f, false, null, null);

    public void abortMission()
    {
        // The callback keeps this local, so it finishes the mission that was confirmed even if the
        // field has been set to null or another mission by then.
        var running = mission;
        if (running == null) return;
        TzGUIManager.closeTablet(() => running.finishMission(true, false));
    }

    public void onBack(GameObject go)
    {
        if (mission != null) TzUITabletController.openScreen(TzScreenType.MissionOverview);
        else TzUITabletController.openBuilderMissionSelectionScreen(null);
    }
}
