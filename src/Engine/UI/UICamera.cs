using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// The UI's orthographic view over the screen: conversions between screen pixels and UI world points, the last hit point
/// and the event settings. The statics speak for the current host's event system.
/// </summary>
public sealed class UICamera : Behaviour
{
    static UIEventSystem events => UISystem.current.events;

    /// <summary>Looks into the screen.</summary>
    public Vector3 forward => Vector3.UnitZ;

    /// <summary>Screen pixels (origin bottom-left, y up) to a world point on the UI plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var ui = UISystem.current.ScreenToUI(screen);
        return transform.TransformPoint(new Vector3(ui, 0f));
    }

    /// <summary>A world point to screen pixels (origin bottom-left, y up).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        return UISystem.current.UIToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>The camera of the first active UI root.</summary>
    public static UICamera? main
    {
        get
        {
            foreach (var r in UISystem.current.roots)
            {
                if (r == null || !r.isActiveAndEnabled) continue;
                var c = r.GetComponentInChildren<UICamera>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>The last hit point in UI world coordinates.</summary>
    public static Vector3 lastHit => events.lastHit;
    public static Vector2 lastTouchPosition => events.lastTouchPosition;
    public static int currentTouchID => events.currentTouchID;
    public static UITouch? currentTouch => events.currentTouch;
    public static GameObject? hoveredObject => events.hoveredObject;
    public static bool isOverUI => events.isOverUI;
    public static GameObject? selectedObject { get => events.selectedObject; set => events.selectedObject = value; }
    public static float dragThreshold { get => events.dragThreshold; set => events.dragThreshold = MathF.Max(0f, value); }
    public static float tooltipDelay { get => events.tooltipDelay; set => events.tooltipDelay = MathF.Max(0f, value); }
    public static UITouch? GetTouch(int id) => events.GetTouch(id);

    /// <summary>The topmost UI object under a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screen) => events.Raycast(screen, out _);
}
