using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.sound;

namespace Herencia.minigames;

/// <summary>The money-won panel: the prize reaches the cash when the player claims it, once.</summary>
public class HasGanado : PanelResultado
{
    public const string Plantilla = "HasGanado";

    /// <summary>The prize in dollars, set by the opener.</summary>
    public long premio;
    public Label? premioL;
    public GameObject? botonClaimGO;

    // The back key is the answer: the claim of a win, the OK of a loss.
    protected override GameObject? BotonDelBack => botonClaimGO;

    /// <summary>Set by the first claim; later presses pay nothing.</summary>
    public bool cobrado;

    protected override void AlMostrar() => RegistraPulsacion(botonClaimGO, BotonClaim_OnClick);

    protected override void PonCantidad()
    {
        if (premioL is not null) premioL.Text = "$ " + NumberFormat.Format(premio, "#,0");
        ZSM.Play("has ganado");
    }

    /// <summary>The claim button: on its first press going down the prize is paid and the panel closes.</summary>
    public void BotonClaim_OnClick(GameObject? go, bool pulsado)
    {
        if (!pulsado || cobrado) return;
        cobrado = true;
        StartSequence(CobraDinero(this, premio), "Claim");
    }

    /// <summary>Pays <paramref name="cantidad"/> into the cash, saves it, closes the panel with the gain effect.</summary>
    internal static IEnumerator CobraDinero(PanelResultado panel, long cantidad)
    {
        Q.dinero = Dinero.Suma(Q.dinero, cantidad);
        EstadoGuardado.GuardaLong("Q.dinero", Q.dinero);
        panel.AnimacionCierreDe();
        Q.f?.SumaDineroFx();
        yield return Wait.Seconds(Espera);
        panel.Destruyeme();
    }
}
