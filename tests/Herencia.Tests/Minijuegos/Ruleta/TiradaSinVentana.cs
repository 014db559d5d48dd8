using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.minigames.ruleta;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// One spin of the real wheel with no window and no panel: the table's bodies, pockets and roulette in a world of
/// their own, driven frame by frame as the game drives it. Safe to run many at once on different threads, since
/// it touches no game-wide state (no sounds, no result panels).
/// </summary>
internal sealed class TiradaSinVentana
{
    public const double Frame = 1.0 / 60;

    /// <summary>The pocket's number, or -1 if none decided within the time given.</summary>
    public int Numero { get; private set; } = -1;
    /// <summary>Seconds from the launch to the decision.</summary>
    public double Duracion { get; private set; }
    /// <summary>The ball's position every half second after the launch.</summary>
    public List<Vector3> Camino { get; } = new();
    /// <summary>The roulette after the spin, with its pockets.</summary>
    public minigames.ruleta.Ruleta Ruleta { get; private set; } = null!;

    /// <summary>Spins with the draws of a seeded world (the wheel's turn, then the launch's spread).</summary>
    public static TiradaSinVentana Semilla(int seed, double limite = 40) => Juega(seed, null, limite);

    /// <summary>Spins with the wheel at <paramref name="angulo"/> and a launch spread of <paramref name="variacion"/>.</summary>
    public static TiradaSinVentana Con(float angulo, float variacion, double limite = 40) => Juega(0, (angulo, variacion), limite);

    private static TiradaSinVentana Juega(int seed, (float angulo, float variacion)? fijo, double limite)
    {
        var antes = World.CurrentOrNull;
        var t = new TiradaSinVentana();
        try
        {
            var world = new World(seed);
            world.MakeCurrent();
            var root = new GameObject("Ruleta_PF", world);
            world.BeginBatch();
            var r = new minigames.ruleta.Ruleta { cantidadApostada = 1_000 };
            MesaRuleta.Construye(root, r, conBola: false);
            if (fijo is { } f) Rand.Queue(f.angulo);
            root.Add(r);
            world.EndBatch();
            world.Step(Frame, Frame);
            if (fijo is { } g) Rand.Queue(g.variacion);
            r.Reds();
            t.Ruleta = r;
            double tiempo = 0, siguiente = 0.5;
            while (!r.Terminada && tiempo < limite)
            {
                world.Step(Frame, Frame);
                tiempo += Frame;
                if (tiempo >= siguiente)
                {
                    t.Camino.Add(r.bolaRB!.Position);
                    siguiente += 0.5;
                }
            }
            t.Numero = r.numeroGanador;
            t.Duracion = r.DuracionTirada;
            world.Destroy(root);
            world.Step(Frame, Frame);
        }
        finally
        {
            antes?.MakeCurrent();
        }
        return t;
    }

    /// <summary>A wheel turn that, with no spread in the launch, ends in <paramref name="numero"/>.</summary>
    public static float AnguloPara(int numero)
    {
        // The pocket the ball meets turns with the wheel, so trying turns one by one finds every number soon.
        for (int k = 0; k < 2_000; k++)
        {
            float angulo = (k * 137.50776f) % 360f;
            if (Con(angulo, 0f).Numero == numero) return angulo;
        }
        throw new InvalidOperationException($"No wheel turn ends in {numero}.");
    }
}
