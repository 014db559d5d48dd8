using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life.fx;

/// <summary>A notice that drops down, stays four seconds and leaves.</summary>
public class InfoRapida : Component
{
    /// <summary>The notice's message.</summary>
    public Label? mensajeL;
    /// <summary>The moving window.</summary>
    public GameObject? ventanaGO;
}
