using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Minigames.Ruleta;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// Spins of the real wheel with no window and no panel: the table's bodies, pockets and roulette in a world of
/// their own, driven frame by frame as the game drives it. Safe to run many at once on different threads, since
/// it touches no game-wide state (no sounds, no result panels). One table serves many spins, each set up afresh
/// by the roulette's own set-up.
/// </summary>
internal sealed class TiradaSinVentana
{
    public const double Frame = 1.0 / 50;

    private readonly World _world;
    private readonly GameObject _root;
    private readonly Herencia.Minigames.Ruleta.Ruleta _r;

    public TiradaSinVentana(int seed = 0)
    {
        var antes = World.CurrentOrNull;
        try
        {
            _world = new World(seed);
            _world.MakeCurrent();
            _root = new GameObject("Ruleta_PF", _world);
            _world.BeginBatch();
            _r = new Herencia.Minigames.Ruleta.Ruleta { cantidadApostada = 1_000 };
            MesaRuleta.Construye(_root, _r, conBola: false);
            _root.Add(_r);
            _world.EndBatch();
            _world.Step(Frame, Frame);
        }
        finally
        {
            antes?.MakeCurrent();
        }
    }

    /// <summary>The roulette after the last spin, with its pockets.</summary>
    public Herencia.Minigames.Ruleta.Ruleta Ruleta => _r;

    /// <summary>One spin's outcome.</summary>
    /// <param name="Numero">The pocket's number, or -1 if none decided within the time given.</param>
    /// <param name="Duracion">Seconds from the launch to the decision.</param>
    /// <param name="Camino">The ball's position every half second after the launch.</param>
    /// <param name="Informes">Pockets that reported.</param>
    /// <param name="Decididos">Pockets that set their result flag.</param>
    /// <param name="ConOtros">The ball lay a moment in other pockets first.</param>
    public sealed record Tirada(int Numero, double Duracion, List<Vector3> Camino, int Informes, int Decididos, bool ConOtros);

    /// <summary>Spins with the draws of a seeded source (the wheel's turn, then the launch's spread).</summary>
    public Tirada Semilla(int seed, double limite = 40) => Juega(seed, null, limite);

    /// <summary>Spins with the wheel at <paramref name="angulo"/> and a launch spread of <paramref name="variacion"/>.</summary>
    public Tirada Con(float angulo, float variacion, double limite = 40) => Juega(0, (angulo, variacion), limite);

    private Tirada Juega(int seed, (float angulo, float variacion)? fijo, double limite)
    {
        var antes = World.CurrentOrNull;
        try
        {
            _world.MakeCurrent();
            Rand.Seed(seed);
            if (fijo is { } f) Rand.Queue(f.angulo);
            _r.ResetDebug();
            // The ball leaves the last pocket and the set-up's frame passes.
            _world.Step(Frame, Frame);
            _world.Step(Frame, Frame);
            if (fijo is { } g) Rand.Queue(g.variacion);
            _r.Reds();
            var camino = new List<Vector3>();
            double tiempo = 0, siguiente = 0.5;
            while (!_r.Terminada && tiempo < limite)
            {
                _world.Step(Frame, Frame);
                tiempo += Frame;
                if (tiempo >= siguiente - 1e-9)
                {
                    camino.Add(_r.bolaRB!.Position);
                    siguiente += 0.5;
                }
            }
            int n = _r.numeroGanador;
            return new Tirada(n, _r.DuracionTirada, camino, _r.informes, _r.bolsillos.Count(b => b.haciendoCheck2),
                _r.bolsillos.Any(b => b.miNumero != n && b.Entradas > 0));
        }
        finally
        {
            antes?.MakeCurrent();
        }
    }

    /// <summary>
    /// Spins <paramref name="primera"/>, <paramref name="primera"/> + <paramref name="paso"/>, … below
    /// <paramref name="total"/> in order on one table, spin i with seed <paramref name="semillaBase"/> + i; five
    /// numbers a spin: the pocket, the length, the reports, the pockets decided, and 1 if it touched others first.
    /// Plain numbers, since it is called from another load context.
    /// </summary>
    public static double[] Lote(int primera, int total, int paso, int semillaBase)
    {
        GameStatics.ResetAll();
        GameData.LoadTexts();
        var mesa = new TiradaSinVentana(primera);
        var datos = new List<double>();
        for (int i = primera; i < total; i += paso)
        {
            var t = mesa.Semilla(semillaBase + i);
            datos.AddRange([t.Numero, t.Duracion, t.Informes, t.Decididos, t.ConOtros ? 1 : 0]);
        }
        return datos.ToArray();
    }

    /// <summary>A wheel turn that, with no spread in the launch, ends in <paramref name="numero"/>.</summary>
    public static float AnguloPara(int numero)
    {
        // The pocket the ball meets turns with the wheel, so trying turns one by one finds every number soon. Each
        // try is on a new table, as the panel's spin will be, so that the panel plays exactly the spin found.
        for (int k = 0; k < 2_000; k++)
        {
            float angulo = (k * 137.50776f) % 360f;
            if (new TiradaSinVentana().Con(angulo, 0f).Numero == numero) return angulo;
        }
        throw new InvalidOperationException($"No wheel turn ends in {numero}.");
    }
}
