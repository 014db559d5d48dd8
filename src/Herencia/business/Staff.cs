using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Hired staff: levels and salaries of the six professions.</summary>
public class Staff : Component
{
}
