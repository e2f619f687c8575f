namespace Brumhall.Game;

/// <summary>
/// Marks a static that holds no game state although its type could change (a lookup table built once, a shared
/// serializer, the statics registry itself); the reason says why nothing needs to drop it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event, AllowMultiple = false)]
public sealed class TzFixedStaticAttribute : Attribute
{
    public readonly string reason;

    public TzFixedStaticAttribute(string reason) => this.reason = reason;
}
