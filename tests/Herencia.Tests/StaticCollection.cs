namespace Herencia.Tests;

/// <summary>Tests that touch static state (log, preferences facade, device, localization) run one at a time.</summary>
[CollectionDefinition("Static", DisableParallelization = true)]
public sealed class StaticCollection
{
}
