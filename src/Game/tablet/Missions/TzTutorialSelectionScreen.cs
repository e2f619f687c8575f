using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// Every tutorial as a card in the same horizontal pager as the contracts. The card shown first is, in rising
/// priority, the one in view when the page was last hidden, the running tutorial's, the first New one. Cards and
/// dots exist only while the page shows; filling a card clears its tutorial's New mark.
/// </summary>
public class TzTutorialSelectionScreen : TzScreen
{
    /// <summary>The pager on the clipping panel; its cell width is the distance between two cards.</summary>
    public UIPager? pager;
    public Transform? selectionGridAnchor;
    public TzUITutorialInfo? tutorialInfoPrefab;
    public List<TzUITutorialInfo> tutorialInfoList = new();
    public int currentSelectionIndex;

    public override void initScreen() { }
    public override void enableScreen() => updateScreen();

    public override void disableScreen()
    {
        currentSelectionIndex = getSelectedTutorialIndex();
        clearTutorialInfoList();
    }

    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearTutorialInfoList();
    }

    public override void updateScreen()
    {
        clearTutorialInfoList();
        var g = TzMissionGenerator.instance;
        if (g == null) { Log.Error("TzTutorialSelectionScreen: no mission generator; no tutorials to show"); return; }
        var tutorials = g.getAllMissions(TzMissionType.Tutorial);
        var current = g.currentMission;
        int running = current != null && current.type == TzMissionType.Tutorial && current.missionData != null
            ? tutorials.IndexOf(current.missionData!) : -1;
        int firstNew = tutorials.FindIndex(t => t.availability == TzMissionAvailability.New);
        float cell = pager != null ? pager.cellWidth : 0f;
        if (tutorialInfoPrefab == null || selectionGridAnchor == null)
            Log.Error("TzTutorialSelectionScreen: no card template or parent; the tutorials are not shown");
        else
            for (int i = 0; i < tutorials.Count; i++)
            {
                var card = Instantiate(tutorialInfoPrefab!, selectionGridAnchor);
                card.gameObject.name = "Tutorial" + i;
                card.transform.localScale = Vector3.One;
                card.transform.localPosition = new Vector3(cell * i, 0f, 0f);
                card.gameObject.SetActive(true);
                card.initTutorialInfo(tutorials[i]);
                tutorialInfoList.Add(card);
            }
        if (tutorials.Count > 0 && cell < 1f) Log.Warning("TzTutorialSelectionScreen: the pager's card width is 0; the cards lie on one another");
        currentSelectionIndex = TzContractSelectionScreen.chooseIndex(currentSelectionIndex, running, firstNew, tutorials.Count);
        if (pager == null) return;
        pager.SetPageCount(tutorials.Count);
        pager.ShowPage(currentSelectionIndex);
    }

    public int getSelectedTutorialIndex() => pager != null ? pager.indexInView : 0;

    public void clearTutorialInfoList()
    {
        foreach (var card in tutorialInfoList)
            if (card != null) Destroy(card.gameObject);
        tutorialInfoList.Clear();
        if (pager != null) pager.Clear();
    }
}
