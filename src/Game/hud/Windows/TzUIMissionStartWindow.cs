/*
 * Briefs the player before a task in a modal window. initWindow fills the headlines in one of two
 * layouts, depending on the mission type, and addRow then clones the template once per item. The
 * clones are kept in missionVisualItems so that clearMissionStartWindow can destroy them.
 * openWindow and closeWindow hide and restore the panels around the pause.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The briefing of a task: headlines, the step counter of contracts, the text and the rows. It hides the heads-up
/// display while open and fires "startWindowEnded" when it closes.
/// </summary>
public class TzUIMissionStartWindow : TzUIModalWindow
{
    /// <summary>
    /// Vertical distance between rows in local units; row 0 sits at the anchor, row 1 at -80 and
    /// row 2 at -160.
    /// </summary>
    public const float ROW_STEP = 80f;

    public UISprite? spriteMissionIcon;
    public TzUILabel? labelSubMissionHeadline, labelMissionHeadline, labelMissionStep, labelDialogueText;
    public TzUIMissionStartWindowItem? missionItemTemplate;
    public UIButton? buttonCloseWindow;
    public Transform? missionItemAnchor, subPanelTransform;
    public List<TzUIMissionStartWindowItem> missionVisualItems = new();
    public TzMissionStartWindowData? currentMissionData;

    public void initWindow(TzMissionStartWindowData missionData)
    {
        if (buttonCloseWindow != null) UIEventListener.Get(buttonCloseWindow.gameObject).onClick += _ => closeWindow();
        currentMissionData = missionData;
        if (labelDialogueText != null) labelDialogueText.setText(TzTextManager.GetText(missionData.dialogueText ?? ""));
        // These types have no step counter. The upper line must not stay blank, so without a
        // sub-mission headline the mission headline moves into that label and its own label is
        // emptied. missionHeadline is shown as it comes, while subMissionHeadline is a text id
        // that is looked up here.
        if (missionData.missionType is TzMissionType.Tutorial or TzMissionType.Event or TzMissionType.Builder)
        {
            bool hasSub = !string.IsNullOrEmpty(missionData.subMissionHeadline);
            setLabel(labelSubMissionHeadline, hasSub ? TzTextManager.GetText(missionData.subMissionHeadline) : missionData.missionHeadline);
            setLabel(labelMissionHeadline, hasSub ? missionData.missionHeadline : "");
            if (labelMissionStep != null) labelMissionStep.gameObject.SetActive(false);
        }
        else
        {
            setLabel(labelMissionHeadline, missionData.missionHeadline);
            setLabel(labelSubMissionHeadline, TzTextManager.GetText(missionData.subMissionHeadline ?? ""));
            if (labelMissionStep != null)
            {
                labelMissionStep.gameObject.SetActive(true);
                labelMissionStep.setText(stepText(missionData.currentMissionStep, missionData.maxMissionStep));
            }
        }
        // Rows are added to those already present; clearMissionStartWindow is what removes earlier
        // ones.
        for (int i = 0; i < missionData.missionItems.Count; i++) addRow(missionData.missionItems[i], i);
    }

    /// <summary>
    /// Builds the counter text, for example the translated "subMission" followed by ": 2 / 5".
    /// </summary>
    public static string stepText(int step, int max) =>
        TzTextManager.GetText("subMission") + ": " + step.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);

    void addRow(TzMissionStartWindowItemData item, int i)
    {
        // Without a template or an anchor the briefing simply has no rows.
        if (missionItemTemplate == null || missionItemAnchor == null) return;
        var row = Instantiate(missionItemTemplate, missionItemAnchor);
        row.transform.localScale = Vector3.One;
        row.transform.localPosition = new Vector3(0f, -ROW_STEP * i, 0f);
        // Makes the clone visible even when the template itself is kept inactive.
        row.gameObject.SetActive(true);
        row.init(item);
        missionVisualItems.Add(row);
    }

    public void clearMissionStartWindow()
    {
        foreach (var row in missionVisualItems)
            if (row != null) Destroy(row.gameObject);
        // The list is replaced because its entries now point to destroyed objects. The sub-panel
        // then returns to its start position, keeping its depth Z.
        missionVisualItems = new List<TzUIMissionStartWindowItem>();
        if (subPanelTransform != null)
        {
            var p = subPanelTransform.localPosition;
            subPanelTransform.localPosition = new Vector3(0f, 0f, p.Z);
        }
    }

    static void setLabel(TzUILabel? label, string text)
    {
        if (label != null) label.setText(text ?? "");
    }

    public override void openWindow()
    {
        TzDialogueManager.setDialogueWindowOpen(true);
        runStep(() => TzGUIManager.hidePanels(true, false), "hidePanels");
        pause();
    }

    public override void closeWindow() =>
        closeModal("startWindowEnded", () => runStep(() => TzGUIManager.hidePanels(false, false), "hidePanels"));
}
