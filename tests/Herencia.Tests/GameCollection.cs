namespace Herencia.Tests;

/// <summary>Tests that touch the game's static blackboards run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection { }
