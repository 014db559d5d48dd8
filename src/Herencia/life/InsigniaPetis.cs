/*
 * Polls Q.petisCantidad and touches the badge only when the count differs from the one last shown.
 */
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life;

/// <summary>The request count on a badge; hidden while there are none.</summary>
public class InsigniaPetis : Component
{
    public Label? cantidadLabel;
    public GameObject? insigniaGO;
    /// <summary>
    /// Starts at -1 so that a first count of 0 still differs and hides the badge.
    /// </summary>
    private int _mostrada = -1;

    protected override void Update()
    {
        if (Q.petisCantidad == _mostrada) return;
        _mostrada = Q.petisCantidad;
        insigniaGO?.SetActive(_mostrada > 0);
        // 99 shows as "99", 100 as "99+".
        if (cantidadLabel is not null) cantidadLabel.Text = _mostrada > 99 ? "99+" : _mostrada.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
