using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Buy button of one business line.</summary>
public class CompraBus : Component
{
}
