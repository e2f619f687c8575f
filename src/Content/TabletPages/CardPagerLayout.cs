using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The card pager of the selection pages: one card at a time in a clipped panel that follows swipes and eases to the
/// nearest card, with its dots under it.
/// </summary>
public static class CardPagerLayout
{
    public const float CARD_W = 520f, CARD_H = 370f, CELL = 560f;

    /// <summary>Builds the pager centred at <paramref name="viewY"/>; the cards go under the returned anchor.</summary>
    public static (Transform anchor, UIPager pager) Build(Transform t, float viewY)
    {
        var holder = Group(t, "Selection", 0f, viewY);
        var view = UIBuild.ClippedPanel(holder.transform, "SelectionSubPanel", LIST_DEPTH, 0f, 0f, CELL, CARD_H + 8f);
        var drag = view.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(1f, 0f, 0f);
        UIBuild.Collider(holder, CELL, CARD_H);
        holder.AddComponent<UIDragPanelContents>().draggablePanel = drag;
        var anchor = Group(view.transform, "SelectionGridAnchor").transform;
        var dots = Group(t, "IndexFrame", 0f, viewY - CARD_H / 2f - 18f);
        var pager = view.gameObject.AddComponent<UIPager>();
        pager.cellWidth = CELL;
        pager.dotFrame = dots.transform;
        pager.dotDepth = DEPTH + 2;
        pager.dotColor = new Color(0f, 0f, 0f, 0.5f);
        pager.selectedDotColor = InterfacePalette.yellow;
        return (anchor, pager);
    }
}
