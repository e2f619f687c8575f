namespace Brumhall.Engine;

/// <summary>Base of every collider. The physics layer fills this in.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
