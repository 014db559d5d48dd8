using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Marketing managers and their contracts.</summary>
public class Marketing : Component
{
}
