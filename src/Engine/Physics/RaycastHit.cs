using System.Numerics;

namespace Brumhall.Engine;

/// <summary>What a ray cast hit: the point and surface normal in world space, the distance along the ray, and the collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider == null ? null : collider.attachedRigidbody;
    /// <summary>The body's transform when the collider belongs to one, else the collider's.</summary>
    public readonly Transform? transform => collider == null ? null : rigidbody != null ? rigidbody.transform : collider.transform;
    public readonly GameObject? gameObject => collider == null ? null : collider.gameObject;
}
