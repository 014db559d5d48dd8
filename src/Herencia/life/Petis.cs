using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>The request list.</summary>
public class Petis : Component
{
}
