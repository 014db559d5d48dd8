using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Sales of one business line and their decline.</summary>
public class Ventas : Component
{
}
