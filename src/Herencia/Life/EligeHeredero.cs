namespace Herencia.Life;

/// <summary>
/// The heir panel ("EligeHeredero"): the player has died, the son or the daughter takes over. Shown, it works out the
/// 10 % inheritance tax and counts the heir; the tax is paid and the family handed over only when an heir is chosen.
/// </summary>
public class EligeHeredero : AvisoModal
{
    public const string Panel = "EligeHeredero";
    public const string ClaveHerederos = "Q.herederos";

    public Sprite? hijo;
    public Sprite? hija;
    public Label? hijoEdadLabel;
    public Label? hijaEdadLabel;
    public Label? hasMuertoLabel;

    /// <summary>The inheritance tax: 10 % of the cash, always paid (a debt pays it too).</summary>
    public long impuestoSucesion;

    /// <summary>True once the panel has counted its heir.</summary>
    public bool mostrado;

    /// <summary>True once an heir is chosen; the tax is taken once.</summary>
    public bool elegido => Cerrando;

    /// <summary>Set by <see cref="Retoma"/>: a death of an earlier run, already counted and saved.</summary>
    public bool retomado;

    private bool _pausoYo;

    // The calendar waits from the moment the death shows until the heir is chosen: no ageing, no months' pay and
    // charges, no second death roll at a year's end behind the panel.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Q.pantalla == Pantalla.pausa || Q.f is not { } f) return;
        f.PausarJuego();
        _pausoYo = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_pausoYo) return;
        _pausoYo = false;
        Q.f?.ReanudarJuego();
    }

    protected override void Start()
    {
        // Two heir panels at once (a murder in the same moment as death of age) would hand the empire over twice and
        // tax it twice: the one already open stands.
        foreach (var otro in World.FindComponents<EligeHeredero>(includeInactive: true))
        {
            if (otro == this || !otro.mostrado || otro.elegido || otro.IsDestroyed || otro.GameObject.IsDestroyed) continue;
            World.Destroy(GameObject);
            return;
        }
        Muestra();
    }

    /// <summary>10 % of the cash in whole dollars, rounded towards zero and taken as positive.</summary>
    public static long Impuesto(long dinero) => dinero >= 0 ? dinero / 10 : -(dinero / 10);

    /// <summary>The player's age: the husband's for a man, the wife's for a woman.</summary>
    public static int EdadDelJugador(Quien q) => Q.genero == Genero.femenino ? q.mujerEdad : q.maridoEdad;

    /// <summary>Fills the panel, works out the tax and counts the heir.</summary>
    public void Muestra()
    {
        if (mostrado) return;
        mostrado = true;
        Cronica.Cronista.Muere();
        var q = Q.quien;
        DivorcioC.PonRetrato(hijo, q?.hijo);
        DivorcioC.PonRetrato(hija, q?.hija);

        if (!retomado) impuestoSucesion = Impuesto(Q.dinero);
        if (hasMuertoLabel is not null)
            hasMuertoLabel.Text = DivorcioC.Tr("herederos.hasMuerto")
                .Replace("{0}", (q is null ? 0 : EdadDelJugador(q)).ToString(CultureInfo.InvariantCulture))
                .Replace("{1}", NumberFormat.Format(impuestoSucesion, "#,#"));

        if (!retomado)
        {
            Q.herederos++;
            Prefs.SetInt(ClaveHerederos, Q.herederos);
            Q.gpgLogros?.SendMessage("CantidadDeHerencias", Q.herederos);
            // The death is on disk the moment it is shown: closing the window now must not undo it.
            EstadoGuardado.GuardaLong(Reset.ClaveHerenciaPendiente, impuestoSucesion);
            Prefs.Save();
        }
        Q.diasPareja = 2;

        if (q is not null)
        {
            if (hijoEdadLabel is not null) hijoEdadLabel.Text = Textos.Cuenta(q.hijoEdad, "edad.uno", "years old", "0");
            if (hijaEdadLabel is not null) hijaEdadLabel.Text = Textos.Cuenta(q.hijaEdad, "edad.uno", "years old", "0");
        }
    }

    /// <summary>Opens the heir panel again for a death left unsettled when the game last closed.</summary>
    public static GameObject? Retoma(long impuesto)
    {
        var go = Q.ff?.InstPanel(Panel);
        if (go?.GetComponentInChildren<EligeHeredero>(true) is { } c)
        {
            c.retomado = true;
            c.impuestoSucesion = impuesto;
        }
        return go;
    }

    /// <summary>The son inherits.</summary>
    public void Masculino()
    {
        if (elegido) return;
        Q.genero = Genero.masculino;
        CompletaHerencia();
    }

    /// <summary>The daughter inherits.</summary>
    public void Femenino()
    {
        if (elegido) return;
        Q.genero = Genero.femenino;
        CompletaHerencia();
    }

    /// <summary>The tax is paid, the heir becomes the player, the game is saved and the panel closes.</summary>
    public void CompletaHerencia()
    {
        if (!EmpiezaCierre()) return;
        // A debt at the very bottom of the range stays there rather than wrapping round to a fortune.
        Q.dinero = Dinero.Resta(Q.dinero, impuestoSucesion);
        Q.quien?.SucesionFamiliar();
        Cronica.Cronista.Hereda(impuestoSucesion);
        Prefs.DeleteKey(Reset.ClaveHerenciaPendiente);
        Q.reset?.GuardaEstado();
        Destruyeme();
    }
}
