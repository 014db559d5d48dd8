using Herencia.Engine.Core;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.sound;

namespace Herencia.minigames;

/// <summary>The money-recovered panel: a loss given back (after a rewarded video) reaches the cash when claimed, once.</summary>
public class HasRecuperado : PanelResultado
{
    public const string Plantilla = "HasRecuperado";

    /// <summary>The dollars given back, set by the opener.</summary>
    public long dineroRecuperado;
    public Label? dineroRecuperadoL;
    public GameObject? botonClaimGO;

    // The back key is the answer: the claim of a win, the OK of a loss.
    protected override GameObject? BotonDelBack => botonClaimGO;

    /// <summary>Set by the first claim; later presses pay nothing.</summary>
    public bool cobrado;

    protected override void AlMostrar() => RegistraPulsacion(botonClaimGO, BotonClaim_OnPress);

    protected override void PonCantidad()
    {
        if (dineroRecuperadoL is not null) dineroRecuperadoL.Text = "$ " + NumberFormat.Format(dineroRecuperado, "#,0");
        ZSM.Play("has ganado");
    }

    /// <summary>The claim button: on its first press going down the money is paid back and the panel closes.</summary>
    public void BotonClaim_OnPress(GameObject? go, bool pulsado)
    {
        if (!pulsado || cobrado) return;
        cobrado = true;
        StartSequence(HasGanado.CobraDinero(this, dineroRecuperado), "Claim");
    }
}
