using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleVisuals
{
    /// <summary>Hard road: a collider tagged "Street".</summary>
    public static bool isHardSurface(Collider? collider) => collider != null && collider!.gameObject.tag == "Street";

    /// <summary>Ground that does not move: a collider without a rigid body.</summary>
    public static bool isStaticSurface(Collider? collider) => collider == null || collider!.attachedRigidbody == null;

    public static float rpmToMs(float rpm, float radius) => radius * MathF.PI * rpm / 30f;
    public static float msToRpm(float ms, float radius) => radius == 0f ? 0f : ms * 30f / (radius * MathF.PI);
}
