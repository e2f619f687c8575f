/*
 * Fills a contract card from a generated mission, starting at initContractInfo. That method stores
 * the contract and its data, writes the fixed texts, lets fillFromData add icon, stars, pay and
 * task kinds when there is data, and ends with applyState. The decisions sit in static methods:
 * typeLook picks icon and title, stateOf reduces the contract and the running mission to a
 * CardState, and lookOf turns that into switches for the card's parts.
 */
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One contract card: kind, stars, headline, number of tasks, expected pay, the kinds of work it takes (up to
/// five, or four and a "more" row), a New badge, and its state: open, running (pulsing), locked (padlock) or
/// blocked by another running mission (dimmed).
/// </summary>
public partial class TzUIContractInfo : Behaviour
{
    public const int MAX_TASK_KINDS = 5;

    public TzContractSelectionScreen? contractSelectionScreen;
    public UISprite? spriteBackground;
    public TzUIHighlight? highlight;
    public UISprite? spriteLockedOverlay, spriteLockedIcon;
    public GameObject? newMissionIndicator;
    public UISprite? spriteContractType;
    public UISprite? spriteDifficultyStar01, spriteDifficultyStar02, spriteDifficultyStar03, spriteDifficultyStar04, spriteDifficultyStar05;
    public TzUILabel? labelContractTypeHeader, labelContractTitle, labelSubMissionCount, labelSubMissionCountText, labelCostEstimate,
        labelCostEstimateText, labelTasks;
    public Transform? tasksParent;
    public GameObject?[] taskGroups = [];
    public TzUILabel?[] taskLabels = [];
    public GameObject? groupTaskMore;
    public UIButton? buttonContractDetails;
    public TzGeneratedMission? currentGeneratedMission;
    public TzMissionData? currentMissionData;
    /// <summary>
    /// The kinds behind the rows shown, in row order; a kind that only the "more" row stands for is
    /// not in it. Rebuilt by fillTaskKinds.
    /// </summary>
    public List<TzSubmissionCategory> subMissionCategories = new();

    /// <summary>Type icon and title by the mission kind and the share of tasks taken on; null keeps the template's.</summary>
    public static (string icon, string titleId)? typeLook(TzMissionType type, int included, int total) => type switch
    {
        TzMissionType.Event => ("TabletContractIcons02_EventContract01", "eventMissionTitle"),
        TzMissionType.Hero => ("TabletContractIcons02_PublicContract01", "heroMissionTitle"),
        TzMissionType.Construction => ("TabletContractIcons02_NormalContract01",
            included == total ? "constructionMissionTitle03" : total * 0.5f <= included ? "constructionMissionTitle02" : "constructionMissionTitle01"),
        _ => null,
    };

    public enum CardState { Locked, Open, Running, Blocked }

    public readonly record struct StateLook(bool highlight, bool overlay, bool padlock, bool tasksActive, bool opensDetails);

    /// <summary>
    /// The order of the cases matters: a locked contract stays Locked even while another mission
    /// runs, and Running is told from Blocked only once a running mission is known to exist.
    /// </summary>
    public static CardState stateOf(TzGeneratedMission contract, TzMission? running) =>
        contract.missionAvailabilty == TzGeneratedMissionAvailability.Locked ? CardState.Locked
        : running == null ? CardState.Open
        : running.generatedMission == contract ? CardState.Running
        : CardState.Blocked;

    /// <summary>
    /// Open and Running are the two states that open details, and they differ only in the
    /// highlight. Locked and Blocked both dim the card, and only the padlock separates them.
    /// </summary>
    public static StateLook lookOf(CardState state) => state switch
    {
        CardState.Locked => new(false, true, true, false, false),
        CardState.Open => new(false, false, false, true, true),
        CardState.Running => new(true, false, false, true, true),
        _ => new(false, true, false, false, false),
    };

    public void initContractInfo(TzGeneratedMission generatedMission)
    {
        currentGeneratedMission = generatedMission;
        currentMissionData = generatedMission.missionData;
        // Read before the availability changes below, because the badge depends on the old value.
        // The change is made on the contract itself, so the next card filled from it shows no
        // badge.
        bool isNew = generatedMission.missionAvailabilty == TzGeneratedMissionAvailability.New;
        if (newMissionIndicator != null) newMissionIndicator.SetActive(isNew);
        if (isNew) generatedMission.missionAvailabilty = TzGeneratedMissionAvailability.Available;
        if (labelContractTitle != null) labelContractTitle.setText(generatedMission.getGeneratedMissionHeadline());
        if (labelTasks != null) labelTasks.setText(TzTextManager.GetText("crafts") + ":");
        if (labelSubMissionCount != null) labelSubMissionCount.setText(TzTextManager.GetText("subMissionCount"));
        if (labelCostEstimate != null) labelCostEstimate.setText(TzTextManager.GetText("costEstimate"));
        var data = currentMissionData;
        // Missing data is not fatal: the headline and fixed texts are already written, and
        // applyState still runs, as it needs only the contract.
        if (data == null)
            Log.Error("TzUIContractInfo: contract \"" + generatedMission.missionID + "\" has no mission data; the card shows only its state");
        else
            fillFromData(generatedMission, data);
        // Comes last because the tint in applyState reaches only visible sprites, and fillFromData
        // decides which task rows are visible.
        applyState();
    }

    void fillFromData(TzGeneratedMission contract, TzMissionData data)
    {
        int included = contract.submissionIndicies.Count, total = data.subMissions.Count;
        // For a construction mission of 5 tasks, taking all 5 gives title 03, 3 gives title 02
        // (2.5 <= 3) and 2 gives title 01.
        var look = typeLook(data.missionType, included, total);
        if (look != null)
        {
            if (spriteContractType != null)
            {
                spriteContractType.spriteName = look.Value.icon;
                spriteContractType.MakePixelPerfect();
                // The halving must follow MakePixelPerfect, so that it acts on the scale that call
                // leaves.
                spriteContractType.transform.localScale *= 0.5f;
            }
            if (labelContractTypeHeader != null) labelContractTypeHeader.setText(TzTextManager.GetText(look.Value.titleId));
        }
        var stars = new[] { spriteDifficultyStar02, spriteDifficultyStar03, spriteDifficultyStar04, spriteDifficultyStar05 };
        // Star k is lit when the average is above k - 1, and the first star is left as it is. An
        // average of 2.5 lights stars 2 and 3 (2.5 > 1, 2.5 > 2) but not 4; an average of exactly
        // 3 gives the same picture.
        for (int k = 2; k <= 5; k++)
        {
            var star = stars[k - 2];
            if (star == null) continue;
            star.spriteName = contract.difficultyAverage > k - 1 ? "TabletIconsBig01_SiteTypeHero" : "TabletIconsBig01_SiteTypeHero_Grey";
            star.MakePixelPerfect();
            star.transform.localScale *= 0.5f;
        }
        // The factor comes from the mission kind and the share of tasks taken, and scales the
        // summed profits once: profits of 400 and 600 with a factor of 1.2 show 1200.
        float f = TzBonusFactor.contractCard(data.missionType, included, total);
        int pay = 0;
        foreach (int i in contract.submissionIndicies)
            if (i >= 0 && i < data.subMissions.Count) pay += data.subMissions[i].getProfit();
        if (labelSubMissionCountText != null) labelSubMissionCountText.setText(included.ToString(CultureInfo.InvariantCulture));
        if (labelCostEstimateText != null) labelCostEstimateText.setText(TzUtility.getMoneyString(f * pay));
        fillTaskKinds(contract, data);
    }
}
