using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.sound;
using Herencia.ui;

namespace Herencia.life;

/// <summary>
/// The jail panel ("Carcel_PF"): the tax inspectors caught the player. It shows what the stay cost, sounds the cell
/// door, and OK shrinks the window away and opens the lost panel for that sum. The money itself was already paid
/// with the card.
/// </summary>
public class Carcel : Component
{
    public const string Panel = "Carcel_PF";
    public const string Sonido = "carcel";

    /// <summary>What the player lost in jail.</summary>
    public long dineroApostado;

    public Label? dineroApostadoL;
    public GameObject? ventanaGO;
    public GameObject? fondoNegroGO;
    public GameObject? botonOkGO;

    /// <summary>The running scale tween of the window, if any.</summary>
    public Tween? miTW;

    /// <summary>The running alpha tween of the background, if any.</summary>
    public Tween? miTW2;

    private Button? boton;
    private bool cerrando;

    /// <summary>Set by whoever opens the panel, in the same frame.</summary>
    public void PonDineroApostado(long cantidad) => dineroApostado = cantidad;

    protected override void Start()
    {
        cronica.Cronista.Carcel();
        boton = botonOkGO?.GetComponent<Button>();
        if (boton is not null) boton.Click += AlPulsarOk;
        StartSequence(Muestra(), nameof(Muestra));
    }

    protected override void OnDestroy()
    {
        if (boton is not null) boton.Click -= AlPulsarOk;
        boton = null;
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

    private void AlPulsarOk(Button _) => BotonOk_OnClick();

    /// <summary>
    /// Closes the panel and opens the lost panel. A second press while it closes does nothing: two lost panels would
    /// offer the money back twice.
    /// </summary>
    public void BotonOk_OnClick()
    {
        if (cerrando) return;
        cerrando = true;
        StartSequence(Cierra(), nameof(Cierra));
    }

    private IEnumerator Cierra()
    {
        var (escala, alpha) = CierreCompartido.Anima(ventanaGO, fondoNegroGO, miTW, miTW2);
        miTW = escala ?? miTW;
        miTW2 = alpha ?? miTW2;
        yield return Wait.Seconds(0.4f);
        if (Q.f?.HasPerdido(dineroApostado) is null)
            Log.Info("Carcel: no lost panel to show the $" + NumberFormat.Format(dineroApostado, "#,0") + " lost in jail.");
        yield return Wait.Seconds(0.8f);
        yield return null;
        Destruyeme();
    }

    /// <summary>Removes the panel.</summary>
    public void Destruyeme() => World.Destroy(GameObject);
}
