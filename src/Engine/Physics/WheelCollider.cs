namespace Brumhall.Engine;

public sealed class WheelCollider : Behaviour
{
    internal void Simulate(float dt) { }
    internal void AfterStep(float dt) { }
}
