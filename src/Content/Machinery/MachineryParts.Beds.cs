using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    static readonly Color strapColour = new(0.95f, 0.55f, 0.08f);

    /// <summary>
    /// A loading bed over a flat load area: a trigger volume on the area that sees cargo and machines, and strap
    /// anchors along both edges. The bed works in "drive": loads are fixed while the player drives and loose
    /// while the machine stands unattended or works in another mode.
    /// </summary>
    static TzParentComponent loadingBed(GameObject template, Vector3 topCentre, Vector2 areaSize, bool onTrailer, bool heavy, bool machines)
    {
        var bedGo = new GameObject("LoadingBed", template.transform);
        bedGo.transform.localPosition = topCentre + new Vector3(0f, 0.6f, 0f);
        var box = bedGo.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(areaSize.X, 1.2f, areaSize.Y);
        var bed = bedGo.AddComponent<TzParentComponent>();
        bed.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        bed.componentPriority = 30;
        // Machines (on the default layer) ride only on beds made for them; a forklift reaching over a flatbed stays loose.
        bed.targetLayer = (1 << CargoTemplates.cargoLayer) | (machines ? 1 << 0 : 0);
        bed.canTransportHeavyCargo = heavy;
        // On a trailer the truck's own hitch answers the special-function button in "drive".
        bed.ignoreInput = onTrailer;
        bed.alwaysUpdate = onTrailer;
        var material = new Material(strapColour, "StrapLine");
        foreach (float side in new[] { -1f, 1f })
        foreach (float along in new[] { -0.4f, -0.15f, 0.15f, 0.4f })
        {
            var anchor = new GameObject("StrapAnchor", template.transform);
            anchor.transform.localPosition = topCentre + new Vector3(side * areaSize.X * 0.5f, 0.02f, along * areaSize.Y);
            var line = anchor.AddComponent<TzLineRendererComponent>();
            line.functionGroup = bed.functionGroup;
            line.alwaysUpdate = true;
            line.material = material;
            bed.lineRendererSnapObjects.Add(line);
        }
        return bed;
    }

    /// <summary>
    /// A bed over a motor vehicle's platform: the hull collider ends at the platform, and the cab in front of it
    /// keeps a collider of its own, so loads rest on the platform itself.
    /// </summary>
    static void truckBed(GameObject template, string bedPart, Vector3 bedSize, float frontOfVehicle, bool heavy)
    {
        var part = find(template, bedPart);
        if (part == null) return;
        var top = part.localPosition + new Vector3(0f, bedSize.Y * 0.5f, 0f);
        if (part.parent != template.transform) top = template.transform.InverseTransformPoint(part.parent!.TransformPoint(top));
        var hull = template.GetComponent<BoxCollider>();
        if (hull != null)
        {
            float bottom = hull.center.Y - hull.size.Y * 0.5f;
            float bedFront = top.Z + bedSize.Z * 0.5f;
            var cab = template.CreateChild("CabCollider").AddComponent<BoxCollider>();
            cab.center = new Vector3(hull.center.X, hull.center.Y, (bedFront + frontOfVehicle) * 0.5f);
            cab.size = new Vector3(hull.size.X, hull.size.Y, frontOfVehicle - bedFront);
            hull.center = new Vector3(hull.center.X, (bottom + top.Y) * 0.5f, hull.center.Z);
            hull.size = new Vector3(hull.size.X, top.Y - bottom, hull.size.Z);
        }
        loadingBed(template, top, new Vector2(bedSize.X, bedSize.Z), false, heavy, false);
    }

    /// <summary>Strap points at the corners of a machine that can ride on a low loader.</summary>
    static void snapPoints(GameObject template, float halfWidth, float front, float rear, float height)
    {
        foreach (float x in new[] { -halfWidth, halfWidth })
        foreach (float z in new[] { front, rear })
        {
            var p = new GameObject("SnapObject", template.transform);
            p.transform.localPosition = new Vector3(x, height, z);
        }
    }
}
