namespace Herencia.Minigames;

/// <summary>The money-won panel: the prize reaches the cash when the player claims it, once.</summary>
public class HasGanado : PanelCobro
{
    public const string Plantilla = "HasGanado";

    /// <summary>The prize in dollars, set by the opener.</summary>
    public long premio;
    public Label? premioL;

    protected override void PonCantidad()
    {
        if (premioL is not null) premioL.Text = "$ " + NumberFormat.Format(premio, "#,0");
        ZSM.Play("has ganado");
    }

    protected override IEnumerator Cobra() => CobraDinero(this, premio);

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
