namespace Herencia.Life;

/// <summary>
/// The jail panel ("Carcel_PF"): the tax inspectors caught the player. It shows what the stay cost, sounds the cell
/// door, and OK shrinks the window away and opens the lost panel for that sum. The money itself was already paid
/// with the card.
/// </summary>
public class Carcel : AvisoModal
{
    public const string Panel = "Carcel_PF";
    public const string Sonido = "carcel";

    /// <summary>What the player lost in jail.</summary>
    public long dineroApostado;

    public Label? dineroApostadoL;
    public GameObject? botonOkGO;

    /// <summary>Set by whoever opens the panel, in the same frame.</summary>
    public void PonDineroApostado(long cantidad) => dineroApostado = cantidad;

    protected override void Start()
    {
        Cronica.Cronista.Carcel();
        AlHacerClic(botonOkGO, BotonOk_OnClick);
        StartSequence(Muestra(), nameof(Muestra));
    }

    /// <summary>The sum is read one frame after the panel appears, once its opener has set it.</summary>
    private IEnumerator Muestra()
    {
        yield return null;
        if (dineroApostadoL is not null) dineroApostadoL.Text = Texto(dineroApostado);
        ZSM.Play(Sonido);
    }

    /// <summary>The label's text: "$ 10,000".</summary>
    public static string Texto(long dinero) => "$ " + NumberFormat.Format(dinero, "#,0");

    /// <summary>
    /// Closes the panel and opens the lost panel. A second press while it closes does nothing: two lost panels would
    /// offer the money back twice.
    /// </summary>
    public void BotonOk_OnClick() => CierraYDespues(AbrePerdido);

    private void AbrePerdido()
    {
        if (Q.f?.HasPerdido(dineroApostado) is null)
            Log.Info("Carcel: no lost panel to show the $" + dineroApostado.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture) + " lost in jail.");
    }
}
