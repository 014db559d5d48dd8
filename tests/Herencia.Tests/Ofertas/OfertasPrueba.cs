using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Ofertas;

/// <summary>The game screen with the offers and prizes services and the offers panel placed, the calendar held still.</summary>
internal sealed class OfertasPrueba
{
    public OfertasPrueba(int seed = 7, bool reloj = false)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        Q.fecha?.ParaDeContarDias();
        Of = OfertasPlantillas.Coloca(World.FindRoot("Juego")!, World.FindRoot("UI Root")!);
        Premios = S.premios!;
        // No video to show unless a test says so.
        Video = new ProveedorDePrueba();
        if (S.publiVideoAds is { } ads)
        {
            ads.proveedor = Video;
            Video.Inicializa(ads.AlTerminar);
        }
        Juego.Host.Step(JuegoPrueba.Frame);
        // The panel rebuilds its offers on its own; the tests call it when they want it.
        if (!reloj) Of.CancelInvoke();
        Juego.Audio.ClearPlays();
    }

    public JuegoPrueba Juego { get; }
    public Herencia.Life.Ofertas Of { get; }
    public Premios Premios { get; }
    public ProveedorDePrueba Video { get; }
    public World World => Juego.World;

    public void RunFor(double s) => Juego.RunFor(s);

    /// <summary>Owned units on a line that finishes no cycle during a test, with a set action price and profit.</summary>
    public Bus Linea(int n, long precio = 1000, float beneficio = 50f, Problema problema = Problema.no)
    {
        Juego.Da(n, 3);
        var b = Juego.Linea(n);
        b.duracionNormal = b.duracion = 100000f;
        b.i = 0f;
        b.problema = problema;
        b.Recalcula();
        b.beneficio = beneficio;
        b.activoYNoEnPausa = true;
        Q.botonAccion[n].precioAccion = precio;
        return b;
    }

    /// <summary>Draws the offers until <paramref name="listo"/> holds (at most 500 times).</summary>
    public void BuscaHasta(Func<Herencia.Life.Ofertas, bool> listo)
    {
        for (int k = 0; k < 500; k++)
        {
            Of.BuscarOfertas();
            if (listo(Of)) return;
        }
        throw new InvalidOperationException("the offers never came out as wanted");
    }

    public static bool Activa(GameObject? go) => go is not null && go.ActiveSelf;
}
