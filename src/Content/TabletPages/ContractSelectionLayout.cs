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
    public const float CARD_W = CardPagerLayout.CARD_W, CARD_H = CardPagerLayout.CARD_H, CELL = CardPagerLayout.CELL;
    const float VIEW_Y = 22f;

    public static TzContractSelectionScreen Build(Transform screens, TzContractDetailsScreen details)
    {
        var (page, t) = Page<TzContractSelectionScreen>(screens, "ContractSelectionScreen", TzScreenType.ContractSelection,
            "contractSelectionTitle", TzScreenType.MissionOverview);
        page.contractDetailsScreen = details;
        (page.selectionGridAnchor, page.pager) = CardPagerLayout.Build(t, VIEW_Y);
        page.buttonGenerateMissions = PageButton(t, "ButtonGenerateMissions", "generateNewMissions", W / 2f - 130f, -H / 2f + 30f, 240f).button;
        page.contractInfoPrefab = ContractCardLayout.Build(t, page);
        return page;
    }
}
