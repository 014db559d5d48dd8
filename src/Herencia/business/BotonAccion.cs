using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Action button of one business line: marketing or fixing its problem.</summary>
public class BotonAccion : Component
{
    /// <summary>Prices the marketing campaign from the line's figures.</summary>
    public virtual void CalculaPrecioMarketing() { }
}
