using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.business;

/// <summary>The business details panel of one line: its name and icon and the upgrade buttons.</summary>
public class Mas : Component
{
    /// <summary>The line shown, 1 to 10; handed over by the opener.</summary>
    public int i;
    public Label? nombreBusL;
    public Sprite? iconoBusSP;

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    private IEnumerator Iniciar()
    {
        // One frame, so the opener has handed over the line.
        yield return null;
        RellenaCamposFijos();
    }

    /// <summary>The line's translated name and its icon.</summary>
    public void RellenaCamposFijos()
    {
        if (i < 1 || i > 10 || Q.bus[i] is not { } bus) return;
        if (nombreBusL is not null) nombreBusL.Text = Q.ff?.Traduce(bus.nombreBus.ToUpperInvariant()) ?? Engine.Localization.Localization.Traduce(bus.nombreBus.ToUpperInvariant());
        if (iconoBusSP is not null && bus.iconoBusSP is { } icono) iconoBusSP.SpriteName = icono.SpriteName;
    }
}
