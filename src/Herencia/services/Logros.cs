using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Achievements screen.</summary>
public class Logros : Component
{
}
