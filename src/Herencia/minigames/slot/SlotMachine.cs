using System.Collections;
using System.Numerics;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.life;
using Herencia.sound;

namespace Herencia.minigames.slot;

/// <summary>
/// The slot machine: three reels, one spin per panel. The stake was taken by whoever opened the panel; the spin
/// pays 1.2, 2, 3 or 5 times the stake through the money-won panel, or opens the money-lost panel.
/// </summary>
public sealed class SlotMachine : Component, IApuestaMiniJuego
{
    public const string Plantilla = "SlotMachine_PF";

    public const string TextoTripleDolar = "TRIPLE DOLLAR !!!";
    public const string TextoTriple = "TRIPLE !!!";
    public const string TextoDobleDolar = "DOUBLE DOLLAR !!!";
    public const string TextoDoble = "DOUBLE !!!";

    /// <summary>The symbol of each reel by its number 1 to 3; entry 0 is not used.</summary>
    public List<Slot> slot = [Slot.cereza, Slot.cereza, Slot.cereza, Slot.cereza];
    public int fuerza = 40;
    public float maxAngVel = 400f;
    public CuerpoRueda? rueda1RB, rueda2RB, rueda3RB;
    public RuedaSlot? ruedaSlot1SC, ruedaSlot2SC, ruedaSlot3SC;
    public GameObject? spinGO;
    public GameObject? cerrarGO;
    public Label? mensajeL;
    public TweenScale? miTW;
    public bool rueda1YaDetenida, rueda2YaDetenida;
    public long cantidadApostada = 333333;
    public long premio;

    /// <summary>True from the spin until the outcome is known.</summary>
    public bool Girando { get; private set; }

    /// <summary>True once the outcome is known; the panel then closes itself.</summary>
    public bool Finalizado { get; private set; }

    public void PonApuesta(long cantidadApostada, long reto) => this.cantidadApostada = cantidadApostada;

    private IEnumerable<CuerpoRueda> Cuerpos()
    {
        if (rueda1RB is not null) yield return rueda1RB;
        if (rueda2RB is not null) yield return rueda2RB;
        if (rueda3RB is not null) yield return rueda3RB;
    }

    protected override void Awake()
    {
        foreach (var rb in Cuerpos()) rb.maxAngularVelocity = maxAngVel;
        ruedaSlot1SC ??= rueda1RB?.GetComponent<RuedaSlot>();
        ruedaSlot2SC ??= rueda2RB?.GetComponent<RuedaSlot>();
        ruedaSlot3SC ??= rueda3RB?.GetComponent<RuedaSlot>();
    }

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    protected override void OnDestroy()
    {
        // Closing the panel mid-spin must not leave the reels' music playing.
        if (Girando) ZSM.Stop("slots musica");
    }

    /// <summary>Gets the machine ready for a spin.</summary>
    public IEnumerator Iniciar()
    {
        premio = 0;
        rueda1YaDetenida = false;
        rueda2YaDetenida = false;
        foreach (var rb in Cuerpos())
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        cerrarGO?.SetActive(false);
        if (miTW is not null) miTW.Enabled = false;
        mensajeL?.GameObject.SetActive(false);
        spinGO?.SetActive(true);
        yield return null;
    }

    /// <summary>The spin button's action.</summary>
    public void UsaGirarRuedas()
    {
        // One spin per panel: a second touch before the button hides is ignored.
        if (Girando || Finalizado) return;
        Girando = true;
        StartSequence(GirarRuedas(), nameof(GirarRuedas));
    }

    /// <summary>Spins the three reels one after another and stops them in turn.</summary>
    public IEnumerator GirarRuedas()
    {
        Girando = true;
        ZSM.Play("slots inicio");
        yield return Iniciar();
        spinGO?.SetActive(false);
        cerrarGO?.SetActive(true);
        Gira(ruedaSlot1SC);
        yield return Wait.Seconds(0.1f);
        Gira(ruedaSlot2SC);
        yield return Wait.Seconds(0.1f);
        Gira(ruedaSlot3SC);
        ZSM.Play("slots musica");
        yield return Wait.Seconds(1f);
        Detiene(ruedaSlot1SC);
        ZSM.Play("slots detiene");
        yield return new WaitSeconds(Rand.Range(0.8f, 1.3f));
        Detiene(ruedaSlot2SC);
        ZSM.Play("slots detiene");
        yield return new WaitSeconds(Rand.Range(0.8f, 1.3f));
        Detiene(ruedaSlot3SC);
        ZSM.Play("slots detiene");
        ZSM.Stop("slots musica");
    }

    private static void Gira(RuedaSlot? r) => r?.StartSequence(r.GirarRueda(), nameof(RuedaSlot.GirarRueda));

    private static void Detiene(RuedaSlot? r) => r?.StartSequence(r.DetieneRueda(), nameof(RuedaSlot.DetieneRueda));

    /// <summary>What three symbols pay: the text shown and the prize (0 and no text when all differ).</summary>
    public static (string? Texto, long Premio) Resultado(Slot s1, Slot s2, Slot s3, long apuesta)
    {
        int dolares = (s1 == Slot.dolar ? 1 : 0) + (s2 == Slot.dolar ? 1 : 0) + (s3 == Slot.dolar ? 1 : 0);
        bool tres = s1 == s2 && s2 == s3;
        bool dos = s1 == s2 || s2 == s3 || s1 == s3;
        if (dolares == 3) return (TextoTripleDolar, apuesta * 5);
        if (tres) return (TextoTriple, apuesta * 3);
        if (dolares >= 2) return (TextoDobleDolar, apuesta * 2);
        if (dos) return (TextoDoble, (long)(apuesta * 1.2f));
        return (null, 0);
    }

    /// <summary>Called by reel 3 once it has its symbol: pays or reports the loss.</summary>
    public void OnJuegoFinalizado()
    {
        if (Finalizado) return;
        Finalizado = true;
        Girando = false;
        // The outcome is known: the close button goes so a won prize cannot be thrown away.
        cerrarGO?.SetActive(false);
        var (texto, p) = Resultado(slot[1], slot[2], slot[3], cantidadApostada);
        premio = p;
        if (texto is not null)
        {
            TextoPremio(texto);
            ZSM.Play("slots premio");
        }
        else
        {
            StartSequence(MuestraResultado(), nameof(MuestraResultado));
        }
    }

    /// <summary>Shows a pulsing win text and then the result.</summary>
    public void TextoPremio(string miTexto)
    {
        if (mensajeL is not null)
        {
            mensajeL.GameObject.SetActive(true);
            mensajeL.Text = miTexto;
            if (miTW is not null) miTW.Enabled = false;
            var go = mensajeL.GameObject;
            go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            miTW = TweenScale.Begin(go, 0.3f, Vector3.One);
            miTW.From = new Vector3(0.5f, 0.5f, 0.5f);
            miTW.Curve = Ease.EaseInOut;
            miTW.Style = TweenStyle.PingPong;
        }
        StartSequence(MuestraResultado(), nameof(MuestraResultado));
    }

    /// <summary>After a second, opens the won or lost panel and closes the machine.</summary>
    public IEnumerator MuestraResultado()
    {
        yield return Wait.Seconds(1f);
        mensajeL?.GameObject.SetActive(false);
        if (premio >= 1) Q.f?.HasGanado(premio);
        else Q.f?.HasPerdido(cantidadApostada);
        yield return null;
        var panel = PanelRaiz();
        if (!panel.IsDestroyed) World.Destroy(panel);
    }

    /// <summary>The panel's top object (the template's root).</summary>
    public GameObject PanelRaiz() => GameObject;
}
