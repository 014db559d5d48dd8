namespace Herencia.Minigames;

/// <summary>The money-recovered panel: a loss given back (after a rewarded video) reaches the cash when claimed, once.</summary>
public class HasRecuperado : PanelCobro
{
    public const string Plantilla = "HasRecuperado";

    /// <summary>The dollars given back, set by the opener.</summary>
    public long dineroRecuperado;
    public Label? dineroRecuperadoL;

    protected override void PonCantidad()
    {
        if (dineroRecuperadoL is not null) dineroRecuperadoL.Text = "$ " + NumberFormat.Format(dineroRecuperado, "#,0");
        ZSM.Play("has ganado");
    }

    protected override IEnumerator Cobra() => HasGanado.CobraDinero(this, dineroRecuperado);
}
