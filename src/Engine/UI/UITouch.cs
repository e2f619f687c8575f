using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>When a release counts as a click.</summary>
public enum UIClickNotification { None, Always, BasedOnDelta }

/// <summary>The state of one pointer: the mouse is touch 0, real touches keep their finger ids.</summary>
public sealed class UITouch
{
    public int id;
    /// <summary>Screen pixels (origin bottom-left, y up, as the pointer input).</summary>
    public Vector2 position;
    public Vector2 delta;
    public Vector2 totalDelta;
    public Vector2 pressPosition;
    public bool isPressed;
    public bool dragStarted;
    public float pressTime;
    /// <summary>What was under the pointer this frame.</summary>
    public GameObject? current;
    /// <summary>What the pointer went down on; it receives drag and release.</summary>
    public GameObject? pressed;
    public UIClickNotification clickNotification = UIClickNotification.BasedOnDelta;
    /// <summary>The hit point in UI coordinates.</summary>
    public Vector2 uiPosition;
    internal bool seen;
}
