using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Video-ads client: placements and their results.</summary>
public class Publi : Component
{
}
