/*
 * Redraws the minimap for the current vehicle each frame while the map is open. updateMinimap
 * converts world positions to picture units, scrolls the panel against the vehicle's position and
 * then places the marker icons. The clamping reads posX, posY and minimapHalfSize, so these have
 * to be set before the marker loop.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUIMinimap
{
    protected override void Update()
    {
        // The component stays on while the window is closed, so that it is registered from the start.
        if (!minimapActive || !TzGUIManager.isMinimapActive) return;
        var vehicle = TzVehicleManager.getCurrentVehicle();
        if (vehicle == null) return;
        updateMinimap(vehicle!.transform.position, vehicle.transform.eulerAngles.Y);
    }

    /// <summary>Places the picture, the vehicle arrow and the icons for a vehicle at a world position and heading.</summary>
    public void updateMinimap(Vector3 vehiclePosition, float yaw)
    {
        minimapHalfSize = minimapSize / 2f;
        // World x and z become picture x and y. With offset 750 and factor 0.4, x = 900 gives 60.
        posX = (vehiclePosition.X - markerOffset) * conversionFactor;
        posY = (vehiclePosition.Z - markerOffset) * conversionFactor;
        rotZ = yaw;
        if (spritePlayerLocation != null)
        {
            spritePlayerLocation!.localPosition = new Vector3(posX, posY, 0f);
            // Heading grows clockwise seen from above, while a positive z rotation turns
            // counter-clockwise, hence the minus sign.
            spritePlayerLocation.localRotation = Quat.Euler(0f, 0f, -rotZ);
        }

        // Past the picture's edge the picture stands and the arrow moves off the window's centre.
        var pictureScale = spriteMap == null ? Vector3.Zero : spriteMap!.transform.localScale;
        // The overshoot past the picture's edge. With half size 76, picture width 600 and posX 260
        // it is 76 + 260 - 300 = 36: the panel moves to -224 and the arrow stands 36 right of
        // centre. At posX 100 it is 0 and the arrow is centred.
        float a = MathF.Max(0f, minimapHalfSize + MathF.Abs(posX) - pictureScale.X / 2f);
        float c = MathF.Max(0f, minimapHalfSize + MathF.Abs(posY) - pictureScale.Y / 2f);
        float diffX = posX > 0f ? a : -a;
        float diffY = posY > 0f ? c : -c;
        if (panelMinimap != null)
        {
            panelMinimap!.transform.localPosition = new Vector3(diffX - posX, diffY - posY, 0f);
            panelMinimap.clipRange = new Vector4(posX, posY, minimapSize + 2f * a, minimapSize + 2f * c);
        }

        // Both start as false, so an icon whose marker is absent gets hidden after the loop.
        bool siteVisible = false, targetVisible = false;
        var map = TzMapManager.instance;
        if (map != null)
        {
            foreach (var marker in map!.mapMarkers.Values)
            {
                if (marker == null) continue;
                var p = marker.transform.position;
                // With posX 100, half size 76 and offset 14, an icon at 200 is pinned at 162.
                var at = clampMarkerPosition((p.X - markerOffset) * conversionFactor, (p.Z - markerOffset) * conversionFactor, diffX, diffY);
                switch (marker.markerType)
                {
                    case TzMapMarkerType.Mission:
                        place(spriteConstructionSite, at);
                        // The site icon follows the marker's own visibility, whereas the target
                        // icon shows whenever its marker exists.
                        siteVisible = marker.isVisible;
                        break;
                    case TzMapMarkerType.CurrentMissionTarget:
                        place(spriteCurrentMissionTarget, at);
                        targetVisible = true;
                        break;
                    case TzMapMarkerType.Unknown:
                        break;
                    default:
                        // Kinds without an entry in markerIcons are skipped; the others are only
                        // moved here, not shown or hidden.
                        if (markerIcons.TryGetValue(marker.markerType, out var icon) && icon != null) place(icon.transform, at);
                        break;
                }
            }
        }
        show(spriteConstructionSite, siteVisible);
        show(spriteCurrentMissionTarget, targetVisible);
    }

    static void place(Transform? icon, Vector2 at)
    {
        if (icon != null) icon!.localPosition = new Vector3(at.X, at.Y, 0f);
    }

    static void show(Transform? icon, bool visible)
    {
        if (icon != null && icon!.gameObject.activeSelf != visible) icon.gameObject.SetActive(visible);
    }
}
