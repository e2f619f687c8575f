using System.Numerics;

namespace Brumhall.Engine.UI;

// Components on the object an event is meant for receive it through these; the event system calls every enabled
// component of that object that implements the interface, during its pass after input.

/// <summary>The pointer went down (true) or up (false) on this object.</summary>
public interface IUIPressHandler { void OnPress(bool pressed); }
/// <summary>Pressed and released on this object without dragging past the threshold.</summary>
public interface IUIClickHandler { void OnClick(); }
/// <summary>The pointer pressed on this object moved by <paramref name="delta"/> pixels (x right, y up).</summary>
public interface IUIDragHandler { void OnDrag(Vector2 delta); }
/// <summary>The pointer entered (true) or left (false) this object.</summary>
public interface IUIHoverHandler { void OnHover(bool isOver); }
/// <summary>Show (true) or hide (false) a tooltip after the pointer rested on the object.</summary>
public interface IUITooltipHandler { void OnTooltip(bool show); }
/// <summary>Keyboard focus came (true) or went (false).</summary>
public interface IUISelectHandler { void OnSelect(bool selected); }
/// <summary>Characters typed while this object had the focus.</summary>
public interface IUIInputHandler { void OnInput(string text); }
/// <summary>A key went down while this object had the focus.</summary>
public interface IUIKeyHandler { void OnKey(KeyCode key); }
/// <summary>The mouse wheel turned over this object.</summary>
public interface IUIScrollHandler { void OnScroll(float delta); }
