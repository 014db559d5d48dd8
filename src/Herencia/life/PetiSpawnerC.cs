using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>Spawns request cards every 10 to 30 seconds.</summary>
public class PetiSpawnerC : Component
{
}
