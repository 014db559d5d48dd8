namespace Herencia.Minigames.Slot;

/// <summary>
/// The reel's windows laid out round its band: the arcs of band angle (degrees from the cherry's rotation, see
/// <see cref="CuerpoRueda.AnguloBandaDe"/>) on which <see cref="RuedaSlot.BuscaVentana"/> finds each symbol. With
/// them the first window a turning reel reaches is a matter of arithmetic, however far it turns in one frame.
/// </summary>
public static class VentanasBanda
{
    /// <summary>One arc of the band, <see cref="Desde"/> to <see cref="Hasta"/> degrees, inside one symbol's window.</summary>
    public readonly record struct Arco(double Desde, double Hasta, Slot Simbolo);

    // Worked out once from the reel's geometry, which never changes: nothing for a new game to reset.
    private static readonly Lazy<Arco[]> s_arcos = new(Calcula);

    /// <summary>The arcs, in order round the band from -180 degrees.</summary>
    public static Arco[] Arcos => s_arcos.Value;

    private static Slot? En(double grados) => RuedaSlot.BuscaVentana(CuerpoRueda.RotacionDeBanda((float)grados))?.Simbolo;

    private static Arco[] Calcula()
    {
        // A quarter of a degree finds every change (the windows are several degrees wide); halving then pins each
        // edge down to well under a thousandth of a degree.
        const double paso = 0.25;
        var arcos = new List<Arco>();
        double? desde = null;
        Slot? actual = En(-180);
        if (actual is not null) desde = -180;
        for (double a = -180 + paso; a <= 180 + 1e-9; a += paso)
        {
            var aqui = a >= 180 ? null : En(a);
            if (aqui == actual) continue;
            double lo = a - paso, hi = a;
            for (int i = 0; i < 30; i++)
            {
                double m = (lo + hi) / 2;
                if (En(m) == actual) lo = m; else hi = m;
            }
            if (actual is { } s && desde is { } d) arcos.Add(new Arco(d, hi, s));
            actual = aqui;
            desde = aqui is null ? null : hi;
        }
        return arcos.ToArray();
    }

    /// <summary>
    /// How far (degrees) a reel at band angle <paramref name="grados"/>, turning up (towards larger angles) or down,
    /// must turn to be inside a window, and that window's symbol; 0 when it is inside one already.
    /// </summary>
    public static (double grados, Slot simbolo) Siguiente(double grados, bool subiendo)
    {
        var arcos = Arcos;
        double mejor = double.PositiveInfinity;
        Slot simbolo = arcos[0].Simbolo;
        foreach (var a in arcos)
        {
            if (grados > a.Desde && grados < a.Hasta) return (0, a.Simbolo);
            // Reaching the arc's near edge puts the reel inside it.
            double d = subiendo ? a.Desde - grados : grados - a.Hasta;
            d = ((d % 360) + 360) % 360;
            if (d < mejor)
            {
                mejor = d;
                simbolo = a.Simbolo;
            }
        }
        return (mejor, simbolo);
    }
}
