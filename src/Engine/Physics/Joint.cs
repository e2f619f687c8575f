namespace Brumhall.Engine;

public abstract class Joint : Component
{
    internal virtual void BodyChanged(Rigidbody rb) { }
}
