namespace Herencia.Business;

/// <summary>
/// Strikes, broken machines and missing materials. Every 5 s a problem may start on a running line; the lower the
/// player's VIP level, the likelier. A good mechanic prevents many breakdowns.
/// </summary>
public class CreadorDeProblemas : Component
{
    /// <summary>The line last drawn.</summary>
    public int num;

    /// <summary>Lines tried before giving up.</summary>
    public const int Intentos = 4;

    protected override void Start() => InvokeRepeating(nameof(PosibleProblema), 1f, 5f);

    /// <summary>Draws from 0 to VIP × 100 + 5: below 6 a problem starts (6 in 105 at the best VIP).</summary>
    public void PosibleProblema()
    {
        if (Q.pantalla == Pantalla.pausa || Q.enTuto || Q.debugSinProblemas) return;
        if (Rand.Range(0f, Q.vip * 100f + 5f) < 6f) CreaProblema();
    }

    /// <summary>
    /// Tries up to four lines drawn from 1 to 10; the first that runs without a problem gets a strike, a machine
    /// breakdown or a shortage of materials. A mechanic of level L stops a breakdown with a chance of (L + 1) / 15.
    /// Returns the problem created, <see cref="Problema.no"/> when none was.
    /// </summary>
    public Problema CreaProblema()
    {
        for (int intento = 0; intento < Intentos; intento++)
        {
            num = Rand.Range(1, 11);
            var bus = Q.bus[num];
            // A line that has never been prepared still holds its default "running" flag: ask for units too.
            if (bus is null || !bus.tieneBus || !bus.activoYNoEnPausa || bus.problema != Problema.no) continue;

            Problema p;
            switch (Rand.Range(1, 4))
            {
                case 1:
                    p = Problema.huelga;
                    break;
                case 3:
                    p = Problema.materiales;
                    break;
                default:
                    if (Rand.Range(0, 15) <= NivelMecanico()) return Problema.no;
                    p = Problema.maquinas;
                    break;
            }
            bus.problema = p;
            bus.Recalcula();
            Q.botonAccion[num]?.ActualizaAspectoBotonProblema(num);
            return p;
        }
        return Problema.no;
    }

    private static int NivelMecanico() =>
        Q.staffDict is not null && Q.staffDict.TryGetValue((int)Profesion.mecanico, out var s) ? s.nivel : 0;
}
