namespace Brumhall.Engine;

/// <summary>A contact report: the other collider and the contact data. The physics layer fills this in.</summary>
public sealed class Collision
{
    public Collider? collider;
}
