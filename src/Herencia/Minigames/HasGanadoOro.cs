namespace Herencia.Minigames;

/// <summary>The gold-won panel: the bars reach <see cref="Q.oro"/> when the player claims them, once, and fly off.</summary>
public class HasGanadoOro : PanelCobro
{
    public const string Plantilla = "HasGanadoOro";

    /// <summary>The prize in gold bars, set by the opener.</summary>
    public long premio;
    public Label? premioL;
    /// <summary>The flying-gold effect shown as the panel closes.</summary>
    public GameObject? oroVolandoGO;

    protected override void AlMostrar()
    {
        base.AlMostrar();
        oroVolandoGO?.SetActive(false);
    }

    protected override void PonCantidad()
    {
        // The gold-bar symbol is the sprite drawn beside the label.
        if (premioL is not null) premioL.Text = "x" + NumberFormat.Format(premio, "#,0");
        ZSM.Play("has ganado");
    }

    /// <summary>The gold is added and saved and the panel closes.</summary>
    protected override IEnumerator Cobra()
    {
        Q.oro = SumaOro(Q.oro, premio);
        Prefs.SetInt("Q.oro", Q.oro);
        ZSM.Play("premio");
        AnimacionCierre();
        oroVolandoGO?.SetActive(true);
        yield return Wait.Seconds(Espera);
        Destruyeme();
    }

    /// <summary>Gold is a 32-bit count: a sum past its range stops at the end of the range instead of turning negative.</summary>
    internal static int SumaOro(int oro, long premio) => (int)Math.Clamp(Dinero.Suma(oro, premio), int.MinValue, int.MaxValue);
}
