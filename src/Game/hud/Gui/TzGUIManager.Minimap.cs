using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzGUIManager
{
    /// <summary>The minimap component at or above the minimap object.</summary>
    public TzUIMinimap? minimapComponent() => minimap == null ? null : minimap!.GetComponentInParent<TzUIMinimap>(true);

    /// <summary>
    /// Resizing by the handle at the minimap's lower left: dragging towards the lower left enlarges it, the
    /// opposite corner stays in place. A size outside the limits is refused, not clamped.
    /// </summary>
    public void onMinimapDrag(GameObject go, Vector2 dragDelta)
    {
        var map = minimapComponent();
        if (map == null || minimap == null) return;
        float d = (dragDelta.X + dragDelta.Y) * minimapDragSensitivity;
        float size = map!.minimapSize - d;
        if (size < map.minimapMinSize || size > map.minimapMaxSize) return;
        if (map.bgFrame != null)
        {
            var s = map.bgFrame!.localScale;
            map.bgFrame.localScale = new Vector3(s.X - d, s.Y - d, s.Z);
        }
        map.minimapSize = size;
        minimap!.transform.localPosition += new Vector3(d / 2f, d / 2f, 0f);
        if (buttonCloseMinimap != null)
        {
            var box = buttonCloseMinimap!.GetComponent<UIBoxCollider>();
            if (box != null) box!.size -= new Vector3(d, d, 0f);
        }
        if (buttonResizeMinimap != null) buttonResizeMinimap!.transform.localPosition += new Vector3(d / 2f, d / 2f, 0f);
    }
}
