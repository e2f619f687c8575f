using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Multicast delegates for the events of one object; any number of handlers, each given the object.</summary>
public sealed class UIEventListener : Behaviour, IUIPressHandler, IUIClickHandler, IUIDragHandler, IUIHoverHandler, IUITooltipHandler, IUISelectHandler, IUIScrollHandler
{
    public Action<GameObject>? onClick;
    public Action<GameObject, bool>? onPress;
    public Action<GameObject, Vector2>? onDrag;
    public Action<GameObject, bool>? onHover;
    public Action<GameObject, bool>? onTooltip;
    public Action<GameObject, bool>? onSelect;
    public Action<GameObject, float>? onScroll;

    /// <summary>The listener of the object, added when it has none.</summary>
    public static UIEventListener Get(GameObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    public void OnClick() => onClick?.Invoke(gameObject);
    public void OnPress(bool pressed) => onPress?.Invoke(gameObject, pressed);
    public void OnDrag(Vector2 delta) => onDrag?.Invoke(gameObject, delta);
    public void OnHover(bool isOver) => onHover?.Invoke(gameObject, isOver);
    public void OnTooltip(bool show) => onTooltip?.Invoke(gameObject, show);
    public void OnSelect(bool selected) => onSelect?.Invoke(gameObject, selected);
    public void OnScroll(float delta) => onScroll?.Invoke(gameObject, delta);
}
