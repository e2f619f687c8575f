using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Forwards presses, drags and the mouse wheel on this object (a row, a button) to the scroll view above it.</summary>
public sealed class UIDragPanelContents : Behaviour, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    public UIDraggablePanel? draggablePanel;

    UIDraggablePanel? Target => draggablePanel != null ? draggablePanel : draggablePanel = GetComponentInParent<UIDraggablePanel>();

    public void OnPress(bool pressed) { var t = Target; if (t != null) t.Press(pressed); }
    public void OnDrag(Vector2 delta) { var t = Target; if (t != null) t.Drag(delta); }
    public void OnScroll(float delta) { var t = Target; if (t != null) t.Scroll(delta); }
}
