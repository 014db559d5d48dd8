namespace Herencia.Life;

/// <summary>
/// What happens after an event card is answered: tax evasion, a buyer for units, a kidnapping and a robbery. The
/// card has already taken its cost and moved the VIP bars. Reached as <see cref="Q.eventos"/>.
/// </summary>
public class Eventos : Component
{
    public const string CarcelPanel = Carcel.Panel;
    public const string AsesinadoPanel = "Asesinado_PF";

    protected override void Awake() => Q.eventos = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.eventos, this)) Q.eventos = null;
    }

    /// <summary>Four times in ten it pays back double; otherwise jail takes the sum, less with a good lawyer.</summary>
    public void EvadirImpuestos_Acepta(long coste)
    {
        if (World.Random.Range(0, 100) < 40)
        {
            Gana(Doble(coste));
            return;
        }
        int n = Peti.NivelStaff(Profesion.abogado);
        long perdido = DineroEnCarcel(coste, n);
        var carcel = Q.ff?.InstPanel(CarcelPanel);
        if (carcel?.GetComponentInChildren<Carcel>(includeInactive: true) is { } c)
        {
            c.PonDineroApostado(perdido);
            return;
        }
        if (carcel is not null)
        {
            carcel.SendMessage("PonDineroApostado", perdido);
            return;
        }
        // No jail panel yet: the loss is shown at once.
        Q.f?.HasPerdido(perdido);
    }

    /// <summary>Twice the sum evaded, held at the largest sum of money rather than wrapping round to a debt.</summary>
    public static long Doble(long coste) => coste > long.MaxValue / 2 ? long.MaxValue : coste < long.MinValue / 2 ? long.MinValue : 2 * coste;

    /// <summary>
    /// The amount lost in jail: the evaded sum over (lawyer level × 0.5 + 0.5). A level under 1 (a damaged save) counts
    /// as 1: no lawyer makes jail dearer than the sum evaded, nor divides by nothing.
    /// </summary>
    public static long DineroEnCarcel(long coste, int nivelAbogado)
    {
        int n = Math.Max(1, nivelAbogado);
        // In double, not float: a float would round a large sum up and jail would take more than was evaded.
        return (long)(coste / (n * 0.5 + 0.5));
    }

    /// <summary>The buyer takes the units and pays the price offered.</summary>
    public void VenderEmpresas_Acepta(int venderEmpresasNumero, int venderEmpresasCantidad, long venderEmpresasValor, long venderEmpresasValorFinal)
    {
        _ = venderEmpresasValor;
        var bus = venderEmpresasNumero >= 1 && venderEmpresasNumero < Q.bus.Length ? Q.bus[venderEmpresasNumero] : null;
        // Units may have gone while the card waited (a divorce, a bankruptcy): a line never sells more than it has.
        if (bus is null || venderEmpresasCantidad < 1 || bus.cantidad < venderEmpresasCantidad)
        {
            Log.Warning($"Eventos: line {venderEmpresasNumero} no longer has {venderEmpresasCantidad} units to sell; no sale.");
            ZSM_NoPuede();
            return;
        }
        bus.cantidad -= venderEmpresasCantidad;
        bus.CalculaPrecioNuevoBusActual();
        bus.Recalcula();
        Q.botonAccion[venderEmpresasNumero]?.ActualizaAspectoBotonProblema(venderEmpresasNumero);
        bus.ActivaYActualizaBusCantidad();
        Prefs.SetInt(bus.busNum + "cantidad", bus.cantidad);
        Gana(venderEmpresasValorFinal);
    }

    public void Secuestro_Acepta(long coste)
    {
        _ = coste;
        Vip.SubeVipPareja(0.5f);
    }

    /// <summary>
    /// The spouse never forgives it quite: three times in ten the divorce follows, when a divorce may start at all
    /// (not in the tutorial nor with problems switched off, as for the neglected spouse).
    /// </summary>
    public void Secuestro_Rechaza()
    {
        Vip.SubeVipPareja(-0.5f);
        if (!CreadorDeDivorcio.PuedeHaberDivorcio) return;
        if (World.Random.Range(0, 100) < 30) CreadorDeDivorcio.AbreDivorcio();
    }

    public void Robo_Acepta(long coste)
    {
        _ = coste;
        Vip.SubeVip(0.2f);
    }

    /// <summary>Four times in ten the thieves come back for the player, once both children are grown up.</summary>
    public void Robo_Rechaza()
    {
        Vip.SubeVip(-0.1f);
        if (World.Random.Range(0, 100) < 40 && Q.quien is { } q && q.hijoEdad >= 19 && q.hijaEdad >= 19)
            Q.ff?.InstPanel(AsesinadoPanel);
    }

    /// <summary>
    /// A win: the win panel pays it when claimed. Without a win panel the money would be lost, so it is paid at once.
    /// </summary>
    private static void Gana(long premio)
    {
        if (Q.f?.HasGanado(premio) is not null) return;
        Q.dinero = Dinero.Suma(Q.dinero, premio);
        Log.Info("Eventos: no win panel; $" + premio.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture) + " paid straight into the cash.");
    }

    private static void ZSM_NoPuede() => Sound.ZSM.Play("nopuede");
}
