namespace Brumhall.Game.Tests.Foundation;

/// <summary>Tests that touch the managers' static instances and registries run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "Game statics";
}
