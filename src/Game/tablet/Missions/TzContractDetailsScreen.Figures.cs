/*
 * Works out the numbers of the contract page and writes them to its labels. updateContractInfo
 * takes them from previewFigures for a contract on offer or from progressFigures for the running
 * mission; both return the same record, so one set of label code serves both views. The mission
 * data and the mission of the chosen view must be set before the call, or the labels keep their
 * old texts.
 */
using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzContractDetailsScreen
{
    /// <summary>The figures of a view: the preview's bonus reads "x 1.25", the progress view's "X 1.25".</summary>
    public readonly record struct Figures(string headline, int count, int pay, float factor, string bonusPrefix)
    {
        public string bonusText => bonusPrefix + factor.ToString("F2", CultureInfo.CurrentCulture);
        public float total => factor * pay;
    }

    public static Figures previewFigures(TzGeneratedMission generatedMission, TzMissionData data)
    {
        int n = 0, pay = 0;
        // Walking the tasks rather than the indices counts a repeated index once and ignores one
        // out of range. With four tasks and indices 0 and 2 paying 100 and 300, n is 2 and pay is
        // 400; outside tutorials and events that share earns the half rate.
        for (int i = 0; i < data.subMissions.Count; i++)
            if (generatedMission.submissionIndicies.Contains(i))
            {
                n++;
                pay += data.subMissions[i].getProfit();
            }
        float f = TzBonusFactor.contractPreview(data.missionType, n, data.subMissions.Count);
        return new Figures(generatedMission.getGeneratedMissionHeadline(), n, pay, f, "x ");
    }

    /// <summary>
    /// Pay and bonus are asked of the mission itself, not worked out from the share of tasks.
    /// </summary>
    public static Figures progressFigures(TzMission mission) =>
        new(mission.getMissionHeadline(), mission.getCompletedSubMissions(false), mission.getRevenueAmount(), mission.getBonusMultiplier(), "X ");

    public void updateContractInfo(bool isActive)
    {
        if (dragPanel != null) dragPanel.ResetPosition();
        if (currentMissionData == null) return;
        bool isEvent = currentMissionData!.missionType == TzMissionType.Event;
        if (textureBuildingRendering != null) textureBuildingRendering.gameObject.SetActive(!isEvent);
        if (spriteEventIcon != null) spriteEventIcon.gameObject.SetActive(isEvent);
        if (!isEvent) changeBuildingTexture(currentMissionData);
        // Only the mission of the requested view is read, because the other field may still hold
        // one from an earlier showing.
        Figures? fig = isActive
            ? currentMission != null ? progressFigures(currentMission) : null
            : currentGeneratedMission != null ? previewFigures(currentGeneratedMission, currentMissionData) : null;
        if (fig == null) return;
        var v = fig.Value;
        if (labelContractHeadline != null) labelContractHeadline.setText(v.headline);
        if (labelSubmissionCount != null) labelSubmissionCount.setText(v.count.ToString(CultureInfo.InvariantCulture));
        if (labelRevenues != null) labelRevenues.setText(TzUtility.getMoneyString(v.pay));
        if (labelSubmissionBonusAmount != null) labelSubmissionBonusAmount.setText(v.bonusText);
        if (labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(v.total));
    }

    /// <summary>The preview picture; a missing one leaves the picture empty.</summary>
    /// <summary>The mission's preview picture, drawn from its finished building the first time it is asked for.</summary>
    public void changeBuildingTexture(TzMissionData data) => TzMissionPreviews.show(textureBuildingRendering, data, PICTURE_SCALE);

    /// <summary>The drawn picture at this scale fills the height of the page's 150-point frame.</summary>
    const float PICTURE_SCALE = 150f / TzMissionPreviewStudio.HEIGHT;

    public void clearBuildingTexture() => TzMissionPreviews.clear(textureBuildingRendering);
}
