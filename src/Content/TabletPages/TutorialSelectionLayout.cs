using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The tutorial selection: the contracts' pager and dots over tutorial cards. The card template lies hidden beside
/// the pager.
/// </summary>
public static class TutorialSelectionLayout
{
    public const float CARD_W = ContractSelectionLayout.CARD_W, CARD_H = ContractSelectionLayout.CARD_H, CELL = ContractSelectionLayout.CELL;
    const float VIEW_Y = 10f;

    public static TzTutorialSelectionScreen Build(Transform screens)
    {
        var (page, t) = Page<TzTutorialSelectionScreen>(screens, "TutorialSelectionScreen", TzScreenType.TutorialSelection,
            "tutorialSelectionTitle", TzScreenType.MissionOverview);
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
        page.tutorialInfoPrefab = TutorialCardLayout.Build(t);
        return page;
    }
}
