using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// The divorce panel ("Divorcio_PF"). The moment it is shown the spouse leaves with a share of the cash and of every
/// line's units (smaller the better the lawyer), the game pauses and the request list empties; the panel then says
/// what was lost. Its button brings the new family and the game back.
/// </summary>
public class DivorcioC : AvisoModal
{
    public const string Panel = "Divorcio_PF";
    public const string ClaveDivorcios = "Q.divorcios";

    public Sprite? marido;
    public Sprite? mujer;
    public Label? teQuitaEstoL;

    /// <summary>Cash the spouse took.</summary>
    public long dineroQueTeQuita;

    /// <summary>Units the spouse took, over all lines.</summary>
    public int cuantosBusTeQuita;

    /// <summary>True once the divorce has been carried out; it never runs twice for one panel.</summary>
    public bool hecho;

    protected override void Start()
    {
        PonRetrato(marido, Q.quien?.marido);
        PonRetrato(mujer, Q.quien?.mujer);
        Divorcio();
        if (teQuitaEstoL is not null) teQuitaEstoL.Text = Texto();
    }

    /// <summary>The spouse's share in percent by the lawyer's level: 18 % at level 1 down to 5 % at 10; 20 % without a lawyer level.</summary>
    public static int Porcentaje(int nivelAbogado) => nivelAbogado switch
    {
        1 => 18,
        2 => 15,
        3 => 12,
        4 => 11,
        5 => 10,
        6 => 9,
        7 => 8,
        8 => 7,
        9 => 6,
        10 => 5,
        _ => 20,
    };

    /// <summary>The share of the cash, in whole dollars rounded down; none of a cash below $1.</summary>
    public static long DineroQueSeLleva(long dinero, int porcentaje)
    {
        if (dinero < 1) return 0;
        // Whole dollars all the way: a float would lose dollars on a fortune of more than eight digits.
        return (long)((Int128)dinero * Math.Abs(porcentaje) / 100);
    }

    /// <summary>
    /// The units of a line the spouse takes: the share of its units rounded down. A single unit, or a line too small
    /// for one whole unit of share, is kept whole.
    /// </summary>
    public static int UnidadesQueSeLleva(int cantidad, int porcentaje)
    {
        if (cantidad < 2) return 0;
        return (int)((long)cantidad * Math.Abs(porcentaje) / 100);
    }

    /// <summary>The lawyer's level now (1 when the staff table has none).</summary>
    public static int NivelAbogado() =>
        Q.staffDict.TryGetValue((int)Profesion.abogado, out var s) ? s.nivel : 1;

    /// <summary>Carries out the divorce: the counters, the cash, the units, the pause, the spouse's bar and the requests.</summary>
    public void Divorcio()
    {
        if (hecho) return;
        hecho = true;

        Q.divorcios++;
        Cronica.Cronista.Divorcio();
        Prefs.SetInt(ClaveDivorcios, Q.divorcios);
        Q.gpgLogros?.SendMessage("CantidadDeDivorcios", Q.divorcios);

        int p = Porcentaje(NivelAbogado());

        dineroQueTeQuita = DineroQueSeLleva(Q.dinero, p);
        Q.dinero = Dinero.Resta(Q.dinero, dineroQueTeQuita);

        cuantosBusTeQuita = 0;
        for (int n = 1; n <= 10; n++)
        {
            if (Q.bus[n] is not { } b) continue;
            int a = UnidadesQueSeLleva(b.cantidad, p);
            if (a < 1) continue;
            cuantosBusTeQuita += a;
            b.cantidad -= a;
            b.CalculaPrecioNuevoBusActual();
            b.Recalcula();
            Q.botonAccion[n]?.ActualizaAspectoBotonProblema(n);
            b.ActivaYActualizaBusCantidad();
            Prefs.SetInt(b.busNum + "cantidad", b.cantidad);
        }
        if (cuantosBusTeQuita > 0)
        {
            // The accounts follow the smaller group.
            Q.busCantidadTotal = F.BusCantidad();
            if (Q.f is { } f) Q.valorGrupoNegocios = f.ValorGrupoNegocios();
        }

        if (Q.f is { } ff) ff.PausarJuego();
        else Q.pantalla = Pantalla.pausa;

        Q.vipPareja = 1f;
        Q.vipLevel?.SendMessage("ActualizaVipParejaLevel");
        Q.diasPareja = 2;

        Q.f?.LimpiaPoolPetis();
    }

    /// <summary>"Your wife wants the divorce. She keeps: 3 business and $180,000", in the player's language.</summary>
    public string Texto()
    {
        bool hombre = Q.genero != Genero.femenino;
        string pareja = Tr(hombre ? "wife" : "husband");
        string pronombre = Tr(hombre ? "She" : "He");
        return Tr("Your") + " " + pareja + Tr(" wants the divorce.\n\n") + pronombre + Tr(" keeps:\n") +
               Core.Textos.Cuenta(cuantosBusTeQuita, "divorcio.negocio", "divorcio.negocios") + Tr("\nand $") +
               NumberFormat.Format(dineroQueTeQuita, "#,0");
    }

    /// <summary>The button: a new spouse and children, the game saved, the family shown and the game running again.</summary>
    public void VerTuNuevaFamilia()
    {
        // A second press would bring a second new family.
        if (!EmpiezaCierre()) return;
        Q.quien?.DivorcioNuevaFamilia();
        Q.reset?.GuardaEstado();
        Q.ff?.InstPanel(FamiliaPlantillas.Familia);
        if (Q.f is { } f) f.ReanudarJuego();
        else Q.pantalla = Pantalla.juego;
    }

    internal static void PonRetrato(Sprite? sprite, string? retrato)
    {
        if (sprite is null || retrato is null) return;
        sprite.SpriteName = retrato;
        sprite.SetNativeSize();
    }

    internal static string Tr(string key) => Q.ff is { } ff ? ff.Traduce(key) : Loc.Traduce(key);
}
