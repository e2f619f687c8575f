using System.Numerics;

namespace Brumhall.Engine;

/// <summary>One contact point: where, the normal pointing away from the other collider, the depth and the normal impulse (N·s).</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public float separation;
    public float impulse;
    public Collider thisCollider;
    public Collider otherCollider;
}

/// <summary>A contact report as one side sees it: the other collider and body, the contact points and the total impulse.</summary>
public sealed class Collision
{
    public Collider? collider;
    public Rigidbody? rigidbody;
    public ContactPoint[] contacts = [];
    /// <summary>Sum of the normal impulses of this step along the mean normal (N·s).</summary>
    public Vector3 impulse;
    /// <summary>Velocity of the other side relative to this one at the first contact (m/s).</summary>
    public Vector3 relativeVelocity;
    /// <summary>The point arrays made so far by length: a report is filled again for every step of its pair.</summary>
    internal ContactPoint[]?[]? contactsBySize;

    public int contactCount => contacts.Length;
    public GameObject? gameObject => collider == null ? null : collider.gameObject;
    public Transform? transform => rigidbody != null ? rigidbody.transform : collider == null ? null : collider.transform;
    public ContactPoint GetContact(int index) => contacts[index];
}
