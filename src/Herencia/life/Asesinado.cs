using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.sound;
using Herencia.ui;

namespace Herencia.life;

/// <summary>
/// The murder panel ("Asesinado_PF"): the robbers the player would not pay have shot him. A shot is heard; OK shrinks
/// the window, fades the dark background and leads to the heir choice.
/// </summary>
public class Asesinado : Component
{
    public const string Panel = "Asesinado_PF";
    public const string Sonido = "disparo";

    public GameObject? ventanaGO;
    public GameObject? fondoNegroGO;
    public GameObject? botonOkGO;

    /// <summary>The running scale tween of the window, if any.</summary>
    public Tween? miTW;

    /// <summary>The running alpha tween of the background, if any.</summary>
    public Tween? miTW2;

    private Button? boton;
    private bool cerrando;

    protected override void Start()
    {
        cronica.Cronista.Asesinado();
        boton = botonOkGO?.GetComponent<Button>();
        if (boton is not null) boton.Click += AlPulsarOk;
        StartSequence(Disparo(), nameof(Disparo));
    }

    protected override void OnDestroy()
    {
        if (boton is not null) boton.Click -= AlPulsarOk;
        boton = null;
    }

    private IEnumerator Disparo()
    {
        yield return null;
        ZSM.Play(Sonido);
    }

    private void AlPulsarOk(Button _) => BotonOk_OnClick();

    /// <summary>Closes the panel and opens the heir choice. Pressed again while closing it does nothing more.</summary>
    public void BotonOk_OnClick()
    {
        // One murder, one heir panel.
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
        Q.ff?.InstPanel(EligeHeredero.Panel);
        yield return Wait.Seconds(0.8f);
        yield return null;
        Destruyeme();
    }

    /// <summary>Removes the panel.</summary>
    public void Destruyeme() => World.Destroy(GameObject);
}
