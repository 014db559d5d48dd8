using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Facade of the game-services account: sign-in, achievements and leaderboards.</summary>
public class GPG : Component
{
}
