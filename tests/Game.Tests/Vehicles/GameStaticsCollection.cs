namespace Brumhall.Game.Tests;

/// <summary>Tests that touch the game's static managers and registries run one after another.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
