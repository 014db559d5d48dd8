using Herencia.Engine.Core;

namespace Herencia.core;

/// <summary>Static twin of the UI service for the ads and prizes code.</summary>
public class SF : Component
{
}
