using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Game over and the final score.</summary>
public class GameOverC : Component
{
}
