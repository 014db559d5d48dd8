using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>The family: spouse and children, their ages and portraits.</summary>
public class Quien : Component
{
}
