using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Minigames.Caballos;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Caballos;

/// <summary>Notes what the race asks of the result panels instead of opening them.</summary>
internal sealed class ResultadosAnotados : F
{
    public readonly List<long> ganados = [];
    public readonly List<long> perdidos = [];

    public override GameObject? HasGanado(long premio)
    {
        ganados.Add(premio);
        return null;
    }

    public override GameObject? HasPerdido(long dineroApostado)
    {
        perdidos.Add(dineroApostado);
        return null;
    }
}

/// <summary>The game screen with the race panel open and the result openers noted.</summary>
internal sealed class CarreraPrueba
{
    public JuegoPrueba Juego { get; }
    public ResultadosAnotados Resultados { get; }
    public CarreraDeCaballos Carrera { get; private set; } = null!;

    public CarreraPrueba()
    {
        Juego = new JuegoPrueba();
        Juego.Quieto();
        CaballosPlantilla.Register(Juego.World);
        var go = new GameObject("Resultados anotados", Juego.World);
        Resultados = go.Add(new ResultadosAnotados());
    }

    /// <summary>Opens the panel as the menu does: the stake is set in the same frame, read one frame on.</summary>
    public CarreraDeCaballos Abre(long apuesta)
    {
        var go = Q.ff!.InstPanel(CarreraDeCaballos.Plantilla)!;
        Carrera = go.GetComponent<CarreraDeCaballos>()!;
        Carrera.cantidadApostada = apuesta;
        Frames(2);
        return Carrera;
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Juego.Host.Step(JuegoPrueba.Frame);
    }

    public void RunFor(double s) => Juego.RunFor(s);

    public Caballo Caballo(int numero) => Carrera.Caballos().Single(c => c.caballoNum == numero);

    public bool PanelAbierto => Juego.World.FindComponents<CarreraDeCaballos>(includeInactive: true).Any(c => !c.GameObject.IsDestroyed);

    /// <summary>
    /// Queues every stride of the race: horse n always strides <paramref name="pasos"/>[n - 1], the horses
    /// drawing in lane order each stride; horses past the list stride the shortest, 15, and trail the field.
    /// </summary>
    public static void Pasos(params int[] pasos)
    {
        var cola = new List<double>();
        for (int ronda = 0; ronda < 60; ronda++)
            for (int n = 0; n < CaballosPlantilla.NumeroDeCaballos; n++) cola.Add(n < pasos.Length ? pasos[n] : 15);
        Rand.Queue([.. cola]);
    }
}
