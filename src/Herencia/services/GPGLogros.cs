using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Achievement counters reported to the game-services account.</summary>
public class GPGLogros : Component
{
}
