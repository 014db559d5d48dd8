using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Calendar: the day tick and the month and year settlement.</summary>
public class Fecha : Component
{
}
