using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Minigames;
using Herencia.Minigames.Ruleta;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>The game screen with the roulette panel registered and the result panels standing by.</summary>
internal sealed class RuletaPrueba
{
    public RuletaPrueba()
    {
        Juego = new JuegoPrueba();
        Juego.Quieto();
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        RuletaPlantilla.Register(World);
        if (!World.Templates.Has("HasGanado"))
            World.Templates.Register("HasGanado", parent => { var go = new GameObject("HasGanado", parent); go.Add(new HasGanado()); return go; });
        if (!World.Templates.Has("HasPerdido"))
            World.Templates.Register("HasPerdido", parent => { var go = new GameObject("HasPerdido", parent); go.Add(new HasPerdido()); return go; });
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public Herencia.Minigames.Ruleta.Ruleta R { get; private set; } = null!;
    public GameObject Panel { get; private set; } = null!;

    /// <summary>Opens the panel as the menu does: the wheel starts at <paramref name="angulo"/>, then the stake is set.</summary>
    public Herencia.Minigames.Ruleta.Ruleta Abre(long apuesta, float angulo = 0f)
    {
        Rand.Queue(angulo);
        Panel = Q.ff!.InstPanel(Herencia.Minigames.Ruleta.Ruleta.Plantilla)!;
        R = Panel.GetComponent<Herencia.Minigames.Ruleta.Ruleta>()!;
        R.cantidadApostada = apuesta;
        Juego.Host.Step(JuegoPrueba.Frame);
        return R;
    }

    private static readonly Dictionary<int, float> Angulos = new();

    /// <summary>Opens the panel with the wheel turned so that a launch with no spread ends in <paramref name="numero"/>.</summary>
    public Herencia.Minigames.Ruleta.Ruleta AbreParaQueSalga(long apuesta, int numero)
    {
        float angulo;
        lock (Angulos)
            if (!Angulos.TryGetValue(numero, out angulo)) Angulos[numero] = angulo = TiradaSinVentana.AnguloPara(numero);
        return Abre(apuesta, angulo);
    }

    /// <summary>Bets by pressing the bet's button; the launch has a spread of <paramref name="variacion"/>.</summary>
    public void Apuesta(Apuesta a, float variacion = 0f)
    {
        Rand.Queue(variacion);
        var boton = Panel.Find("Ventana/Pagina1/" + NombreBoton(a))!.GetComponent<Button>()!;
        boton.PerformClick();
    }

    public static string NombreBoton(Apuesta a) => a switch
    {
        Herencia.Minigames.Ruleta.Apuesta.reds => "Reds",
        Herencia.Minigames.Ruleta.Apuesta.blacks => "Blacks",
        Herencia.Minigames.Ruleta.Apuesta.par => "Par",
        Herencia.Minigames.Ruleta.Apuesta.impar => "Impar",
        _ => "Fila" + ReglasRuleta.FilaDe(a),
    };

    public void RunFor(double s) => Juego.RunFor(s);

    public List<HasGanado> Ganados => World.FindComponents<HasGanado>(includeInactive: true);
    public List<HasPerdido> Perdidos => World.FindComponents<HasPerdido>(includeInactive: true);
}
