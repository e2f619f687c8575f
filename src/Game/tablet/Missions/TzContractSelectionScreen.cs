using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The contracts on offer as a horizontal pager of cards with a row of dots. The card shown first is, in rising
/// priority, the one in view when the page was last hidden, the running mission's contract, the first New one.
/// Cards and dots exist only while the page shows; filling a card clears its contract's New mark, so a contract
/// counts as new until the player has seen it once. A button asks for a fresh set of contracts, and the
/// requirements window can pay to unlock a locked one.
/// </summary>
public partial class TzContractSelectionScreen : TzScreen, ITzMissionUnlock
{
    public TzContractDetailsScreen? contractDetailsScreen;
    /// <summary>Where an event's card leads before the event runs; without it the contract details show it.</summary>
    public TzEventDetailsScreen? eventDetailsScreen;
    public UIButton? buttonGenerateMissions;
    /// <summary>The pager on the clipping panel; its cell width is the distance between two cards.</summary>
    public UIPager? pager;
    public Transform? selectionGridAnchor;
    public TzUILabel? labelScreenHeader;
    public TzUIContractInfo? contractInfoPrefab;
    public List<TzUIContractInfo> contractInfoList = new();
    public TzMissionData? unlockMissionData;
    public int currentSelectionIndex;

    public override void initScreen()
    {
        if (buttonGenerateMissions != null) UIEventListener.Get(buttonGenerateMissions.gameObject).onClick += onGenerateNewMissions;
    }

    public override void enableScreen()
    {
        TzUIRequirementsWindow.contractSelectionScreen.register(this);
        updateScreen();
    }

    public override void disableScreen()
    {
        currentSelectionIndex = getSelectedContractIndex();
        clearContractInfoList();
    }

    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearContractInfoList();
    }

    protected override void OnDestroy() => TzUIRequirementsWindow.contractSelectionScreen.unregister(this);

    /// <summary>
    /// The card to show first: the first New contract, else the running mission's contract, else the one last in
    /// view; clamped to the cards (0 without cards).
    /// </summary>
    public static int chooseIndex(int lastInView, int runningIndex, int firstNewIndex, int count)
    {
        int index = firstNewIndex >= 0 ? firstNewIndex : runningIndex >= 0 ? runningIndex : lastInView;
        return Math.Clamp(index, 0, Math.Max(0, count - 1));
    }

    public override void updateScreen()
    {
        clearContractInfoList();
        var g = TzMissionGenerator.instance;
        if (g == null) { Log.Error("TzContractSelectionScreen: no mission generator; no contracts to show"); return; }
        var contracts = g.currentMissions;
        int running = g.currentMission != null && g.currentMission.generatedMission != null
            ? contracts.IndexOf(g.currentMission.generatedMission!) : -1;
        int firstNew = contracts.FindIndex(c => c != null && c.missionAvailabilty == TzGeneratedMissionAvailability.New);
        float cell = pager != null ? pager.cellWidth : 0f;
        if (contractInfoPrefab == null || selectionGridAnchor == null)
            Log.Error("TzContractSelectionScreen: no card template or parent; the contracts are not shown");
        else
            for (int i = 0; i < contracts.Count; i++)
            {
                if (contracts[i] == null) continue;
                var card = Instantiate(contractInfoPrefab!, selectionGridAnchor);
                card.gameObject.name = "Contract" + i;
                card.transform.localScale = Vector3.One;
                card.transform.localPosition = new Vector3(cell * i, 0f, 0f);
                card.gameObject.SetActive(true);
                card.contractSelectionScreen = this;
                card.initContractInfo(contracts[i]);
                contractInfoList.Add(card);
            }
        if (contracts.Count > 0 && cell < 1f) Log.Warning("TzContractSelectionScreen: the pager's card width is 0; the cards lie on one another");
        currentSelectionIndex = chooseIndex(currentSelectionIndex, running, firstNew, contracts.Count);
        if (pager == null) return;
        pager.SetPageCount(contracts.Count);
        pager.ShowPage(currentSelectionIndex);
    }

    public int getSelectedContractIndex() => pager != null ? pager.indexInView : 0;

    public void clearContractInfoList()
    {
        foreach (var card in contractInfoList)
            if (card != null) Destroy(card.gameObject);
        contractInfoList.Clear();
        if (pager != null) pager.Clear();
    }

    public void showContractDetails(TzGeneratedMission generatedMission)
    {
        if (eventDetailsScreen != null && generatedMission.missionData != null && generatedMission.missionData.missionType == TzMissionType.Event)
        {
            eventDetailsScreen.openFrom(this);
            eventDetailsScreen.initContractDetails(generatedMission);
            return;
        }
        if (!drillDown()) return;
        contractDetailsScreen!.initContractDetails(generatedMission);
    }

    public void showContractDetails(TzMission mission)
    {
        if (!drillDown()) return;
        contractDetailsScreen!.initContractDetails(mission);
    }

    bool drillDown()
    {
        if (contractDetailsScreen == null) { Log.Error("TzContractSelectionScreen: no contract details page"); return false; }
        gameObject.SetActive(false);
        contractDetailsScreen.gameObject.SetActive(true);
        return true;
    }
}
