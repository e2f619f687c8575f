using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The flat shadow under a vehicle or trailer: found by a short ray down, laid on gentle ground, hidden on steep ground.</summary>
public static class TzShadowPlane
{
    /// <summary>The ground within 2 m below the root (the ray starts a little above it).</summary>
    public static bool groundBelow(Transform root, int layers, out RaycastHit hit) =>
        Physics.Raycast(root.position + Vector3.UnitY * 0.25f, -Vector3.UnitY, out hit, 2f, layers);

    /// <summary>Shows the plane tilted onto the ground while the ground is tilted less than <paramref name="maxTilt"/> degrees; it always turns with the root.</summary>
    public static void lay(Transform plane, Transform root, Vector3 groundNormal, float maxTilt)
    {
        float angle = groundNormal.Length() < 1e-15f ? 0f : MathUtil.Angle(groundNormal, Vector3.UnitY);
        if (angle < maxTilt)
        {
            plane.gameObject.SetActive(true);
            plane.rotation = Quat.FromToRotation(Vector3.UnitY, groundNormal);
        }
        else plane.gameObject.SetActive(false);
        var e = plane.eulerAngles;
        plane.eulerAngles = new Vector3(e.X, root.eulerAngles.Y, e.Z);
    }
}
