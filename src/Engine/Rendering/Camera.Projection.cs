using System.Numerics;

namespace Brumhall.Engine;

/// <summary>Conversions between world, viewport (0..1) and screen (pixels) points.</summary>
public sealed partial class Camera
{
    float TanHalf => MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);

    /// <summary>Viewport x, y in 0..1 (origin bottom left) and z the distance along the camera's forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var t = transform;
        var local = Vector3.Transform(world - t.position, Quaternion.Inverse(t.rotation));
        float z = local.Z;
        float hx, hy;
        if (orthographic)
        {
            hy = orthographicSize;
            hx = hy * aspect;
            return new Vector3(0.5f + 0.5f * local.X / hx, 0.5f + 0.5f * local.Y / hy, z);
        }
        hy = TanHalf;
        hx = hy * aspect;
        // Points behind the camera keep a finite, mirrored projection.
        float dz = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        return new Vector3(0.5f + 0.5f * local.X / (dz * hx), 0.5f + 0.5f * local.Y / (dz * hy), z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var t = transform;
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 local = orthographic
            ? new Vector3(x * orthographicSize * aspect, y * orthographicSize, z)
            : new Vector3(x * TanHalf * aspect * z, y * TanHalf * z, z);
        return t.position + Vector3.Transform(local, t.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3((screen.X - r.x) / r.width, (screen.Y - r.y) / r.height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (x, y in 0..1).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var t = transform;
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        if (orthographic)
        {
            var local = new Vector3(x * orthographicSize * aspect, y * orthographicSize, nearClipPlane);
            return new Ray(t.position + Vector3.Transform(local, t.rotation), t.forward);
        }
        var dir = new Vector3(x * TanHalf * aspect, y * TanHalf, 1f);
        var worldDir = Vector3.Transform(dir, t.rotation);
        return new Ray(t.position + worldDir * nearClipPlane, worldDir);
    }

    /// <summary>The ray from the near plane through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));
}
