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
    public const float CARD_W = CardPagerLayout.CARD_W, CARD_H = CardPagerLayout.CARD_H, CELL = CardPagerLayout.CELL;
    const float VIEW_Y = 10f;

    public static TzTutorialSelectionScreen Build(Transform screens)
    {
        var (page, t) = Page<TzTutorialSelectionScreen>(screens, "TutorialSelectionScreen", TzScreenType.TutorialSelection,
            "tutorialSelectionTitle", TzScreenType.MissionOverview);
        (page.selectionGridAnchor, page.pager) = CardPagerLayout.Build(t, VIEW_Y);
        page.tutorialInfoPrefab = TutorialCardLayout.Build(t);
        return page;
    }
}
