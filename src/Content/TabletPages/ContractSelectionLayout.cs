using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The contract selection: one card at a time in a clipped pager that follows swipes and eases to the nearest card,
/// the dots under it, and the button for a fresh set of contracts. The card template lies hidden beside the pager.
/// </summary>
public static class ContractSelectionLayout
{
    public const float CARD_W = 520f, CARD_H = 370f, CELL = 560f;
    const float VIEW_Y = 22f;

    public static TzContractSelectionScreen Build(Transform screens, TzContractDetailsScreen details)
    {
        var (page, t) = Page<TzContractSelectionScreen>(screens, "ContractSelectionScreen", TzScreenType.ContractSelection,
            "contractSelectionTitle", TzScreenType.MissionOverview);
        page.contractDetailsScreen = details;
        var holder = Group(t, "Selection", 0f, VIEW_Y);
        var view = UIBuild.ClippedPanel(holder.transform, "SelectionSubPanel", LIST_DEPTH, 0f, 0f, CELL, CARD_H + 8f);
        var drag = view.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(1f, 0f, 0f);
        UIBuild.Collider(holder, CELL, CARD_H);
        holder.AddComponent<UIDragPanelContents>().draggablePanel = drag;
        page.selectionGridAnchor = Group(view.transform, "SelectionGridAnchor").transform;
        var dots = Group(t, "IndexFrame", 0f, VIEW_Y - CARD_H / 2f - 18f);
        var pager = view.gameObject.AddComponent<UIPager>();
        pager.cellWidth = CELL;
        pager.dotFrame = dots.transform;
        pager.dotDepth = DEPTH + 2;
        pager.dotColor = new Color(0f, 0f, 0f, 0.5f);
        pager.selectedDotColor = InterfacePalette.yellow;
        page.pager = pager;
        page.buttonGenerateMissions = PageButton(t, "ButtonGenerateMissions", "generateNewMissions", W / 2f - 130f, -H / 2f + 30f, 240f).button;
        page.contractInfoPrefab = ContractCardLayout.Build(t, page);
        return page;
    }
}
