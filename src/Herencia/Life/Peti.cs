using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// One request card: its 60-second countdown, accept, refuse and discard, and its way back to the pool. While it
/// lives it holds its cost (less any excess) out of the free VIP budget.
/// </summary>
public class Peti : Component, IPoolable
{
    public const string Plantilla = "Peti";
    public const string Pool = "MiPool";
    public const int Segundos = 60;

    public TipoDePeti tipoDePeti;
    public Transform? miT;
    public Label? preguntaLabel;
    public Label? costeLabel;
    public Sprite? quienSP;
    public Sprite? iconoSP;
    public Label? modoAutoLabel;
    public Label? autorefuseLabel;
    public Sprite? petiFondoSP;

    /// <summary>The countdown bar's fill, when the template has one.</summary>
    public Sprite? barraSP;

    public long coste;
    public long exceso;
    public long reto;
    public int segundosInicial = Segundos;
    public int segundosQuedan = Segundos;
    public float porcentajeGastado;
    public GameObject? miniJuegoGO;
    public Color colorPetiPareja = Color.FromRgb(0xffc7d9);
    public Color colorPetiNegocios = Color.FromRgb(0xbfe3ff);

    /// <summary>Writes the card's question in the current language; run again when the language changes.</summary>
    public Func<string>? pregunta;

    /// <summary>The portrait shown, also without a sprite: it tells a spouse's wish from a child's.</summary>
    public string? retrato;

    public int venderEmpresasNumero;
    public int venderEmpresasCantidad;
    public long venderEmpresasValor;
    public long venderEmpresasValorFinal;

    protected override void Awake()
    {
        miT = Transform;
        modoAutoLabel = FindPart<Label>("ModoAuto");
        autorefuseLabel = FindPart<Label>("ModoAuto/Segundos");
        petiFondoSP = FindPart<Sprite>("peticion fondo");
        preguntaLabel = FindPart<Label>("pregunta/pregunta label");
        costeLabel = FindPart<Label>("coste/coste cantidad");
        quienSP = FindPart<Sprite>("quien fondo/quien");
        iconoSP = FindPart<Sprite>("Icono");
        barraSP = FindPart<Sprite>("Barra/Fill");
    }

    protected override void OnEnable()
    {
        Loc.LanguageChanged += CambiaIdioma;
        // The language may have changed while the list was hidden.
        CambiaIdioma();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= CambiaIdioma;

    // A card already listed is read again in the language just chosen.
    private void CambiaIdioma()
    {
        if (pregunta is not null && preguntaLabel is not null) preguntaLabel.Text = pregunta();
        PonModoAuto();
    }

    /// <summary>True while the card is out of the pool and not yet answered.</summary>
    public bool Viva => !GameObject.IsDestroyed && GameObject.ActiveSelf && World.Pools.Get(Pool).IsSpawned(GameObject);

    // ---- countdown ----

    public void OnSpawned()
    {
        segundosInicial = segundosQuedan = Segundos;
        miniJuegoGO = null;
        MuestraSegundos();
        var reloj = Reloj();
        reloj.CancelInvoke(nameof(CuentaAtras));
        reloj.InvokeRepeating(nameof(CuentaAtras), 1f, 1f);
    }

    public void OnDespawned() => _reloj?.CancelInvoke(nameof(CuentaAtras));

    /// <summary>True while the countdown runs.</summary>
    public bool Contando => _reloj is { IsDestroyed: false } r && r.IsInvoking(nameof(CuentaAtras));

    protected override void OnDestroy()
    {
        if (_reloj is { IsDestroyed: false } r) World.Destroy(r.GameObject);
    }

    // The countdown ticks on an object that is always on: the list may be hidden, and a hidden object's timers stop.
    private RelojPeti? _reloj;

    private RelojPeti Reloj()
    {
        if (_reloj is { IsDestroyed: false } r) return r;
        var raiz = World.FindRoot(RelojPeti.Raiz);
        if (raiz is null || raiz.IsDestroyed) raiz = new GameObject(RelojPeti.Raiz, World) { KeepOnLoad = true };
        var go = new GameObject("Reloj", raiz);
        _reloj = go.Add(new RelojPeti { peti = this });
        return _reloj;
    }

    /// <summary>One second less, unless the game is paused or the tutorial runs; at 0 the card answers itself.</summary>
    public void CuentaAtras()
    {
        if (Q.pantalla == Pantalla.pausa || Q.enTuto) return;
        segundosQuedan -= 1;
        if (segundosQuedan <= 0)
        {
            segundosQuedan = 0;
            // An automatic yes would open a second game over the one being played: the card waits at zero and
            // answers once that game is closed.
            if (Q.modoAuto == ModoAuto.autoAceptar && PanelDe(tipoDePeti) is not null && MinijuegoAbierto(World))
            {
                MuestraSegundos();
                return;
            }
            _reloj?.CancelInvoke(nameof(CuentaAtras));
            switch (Q.modoAuto)
            {
                case ModoAuto.autoAceptar: AceptarPeti(); break;
                case ModoAuto.autoDescartarDebug: DescartarPeti(); break;
                default: RechazarPeti(); break;
            }
        }
        MuestraSegundos();
    }

    private void MuestraSegundos()
    {
        if (autorefuseLabel is not null)
        {
            var w = new SpanText(stackalloc char[12]);
            w.Append(segundosQuedan);
            autorefuseLabel.SetText(w.Text);
        }
        if (barraSP is not null) barraSP.FillAmount = segundosInicial > 0 ? (float)segundosQuedan / segundosInicial : 0f;
    }

    /// <summary>"Auto refused in" or "Auto accepted in" for the current automatic mode.</summary>
    public static string TextoModoAuto(ModoAuto modo, bool debugEnEspanol = false) => modo switch
    {
        ModoAuto.autoAceptar => Loc.Traduce("peti.autoAceptado"),
        ModoAuto.autoDescartarDebug => debugEnEspanol ? "Auto descartar en" : "Auto descartar in",
        _ => Loc.Traduce("peti.autoRechazado"),
    };

    public void PonModoAuto(bool debugEnEspanol = false)
    {
        if (modoAutoLabel is not null) modoAutoLabel.Text = TextoModoAuto(Q.modoAuto, debugEnEspanol);
    }

    public void PonCoste()
    {
        if (costeLabel is not null) costeLabel.Text = "[ffcc11]$[ffffff]" + NumberFormat.Format(coste, "#,0");
    }

    // ---- answers ----

    /// <summary>True while a minigame panel is open.</summary>
    public static bool MinijuegoAbierto(World world) => world.FindComponent<IApuestaMiniJuego>() is not null;

    /// <summary>The panel a minigame card opens, or null for the other kinds.</summary>
    public static string? PanelDe(TipoDePeti tipo) => tipo switch
    {
        TipoDePeti.carreraDeCaballos => "CarreraDeCaballos_PF",
        TipoDePeti.ruleta => "Ruleta_PF",
        TipoDePeti.slotMachine => "SlotMachine_PF",
        TipoDePeti.inversion => "Inversion_PF",
        TipoDePeti.lluviaMillones => "LluviaMillones_PF",
        TipoDePeti.carreraCoches => "CarreraCoches_PF",
        _ => null,
    };

    private bool EsDeLaPareja() =>
        retrato is not null && Q.quien is { } q && (retrato == q.mujer || retrato == q.marido);

    /// <summary>Pays the cost, raises a VIP bar and opens the game or event the card offers.</summary>
    public void AceptarPeti()
    {
        if (!Viva) return;
        // A minigame whose panel is missing would take the stake and show nothing: the card goes away unanswered.
        if (PanelDe(tipoDePeti) is { } panel && !World.Templates.Has(panel))
        {
            Log.Warning($"Peti: the panel '{panel}' does not exist; the card is discarded instead.");
            DescartarPeti();
            return;
        }
        ZSM.Play("boton3");

        if (Q.disponibleVipTotal < 1) Q.disponibleVipTotal = 1;
        porcentajeGastado = coste * 100 / Q.disponibleVipTotal;

        if (tipoDePeti == TipoDePeti.lluviaMillones) porcentajeGastado = World.Random.Range(5, 15);
        if (tipoDePeti != TipoDePeti.normal)
        {
            Vip.SubeVip(porcentajeGastado / 100f / 1.2f);
        }
        else
        {
            Vip.SubeVipPareja(EsDeLaPareja() ? porcentajeGastado / 100f / 1.2f : porcentajeGastado / 100f * 0.5f);
        }

        Q.dinero = Dinero.Resta(Q.dinero, coste);
        Q.disponibleVipTotal = Dinero.Suma(Q.disponibleVipTotal, Dinero.Resta(exceso, coste));

        switch (tipoDePeti)
        {
            case TipoDePeti.carreraDeCaballos:
            case TipoDePeti.ruleta:
            case TipoDePeti.slotMachine:
            case TipoDePeti.inversion:
            case TipoDePeti.carreraCoches:
            case TipoDePeti.lluviaMillones:
                miniJuegoGO = Q.ff?.InstPanel(PanelDe(tipoDePeti)!);
                if (tipoDePeti != TipoDePeti.lluviaMillones && miniJuegoGO is not null)
                    foreach (var c in miniJuegoGO.GetComponentsInChildren<IApuestaMiniJuego>(includeInactive: true))
                        c.PonApuesta(coste, tipoDePeti == TipoDePeti.carreraCoches ? reto : 0);
                break;
            case TipoDePeti.evadirImpuestos: Q.eventos?.EvadirImpuestos_Acepta(coste); break;
            case TipoDePeti.venderEmpresas:
                Q.eventos?.VenderEmpresas_Acepta(venderEmpresasNumero, venderEmpresasCantidad, venderEmpresasValor, venderEmpresasValorFinal);
                break;
            case TipoDePeti.secuestro: Q.eventos?.Secuestro_Acepta(coste); break;
            case TipoDePeti.robo: Q.eventos?.Robo_Acepta(coste); break;
        }
        DespawnPeti();
    }

    /// <summary>Refuses: an excessive card raises VIP, an ordinary one lowers it; the held budget comes back.</summary>
    public void RechazarPeti()
    {
        if (!Viva) return;
        ZSM.Play("boton3");
        if (exceso >= 1)
        {
            if (tipoDePeti != TipoDePeti.normal) Vip.SubeVip(NivelStaff(Profesion.broker) / 60f + 0.1f);
            else Vip.SubeVipPareja(NivelStaff(Profesion.shopper) / 60f + 0.1f);
            // The player is told the refusal was the right call.
            if (Q.vipLevel is { IsDestroyed: false } vip) vip.ExcesivaOK();
        }
        else
        {
            if (coste > 0 && coste < Q.dineroParaVipMensual / 2) porcentajeGastado = World.Random.Range(40, 50);
            else
            {
                if (Q.disponibleVipTotal < 1) Q.disponibleVipTotal = 1;
                porcentajeGastado = (coste - exceso) * 100 / Q.disponibleVipTotal;
            }

            int dias = tipoDePeti != TipoDePeti.normal ? Q.diasTotal : Q.diasPareja;
            if (dias < 365) porcentajeGastado /= 3f;
            else if (dias < 730) porcentajeGastado /= 1.5f;
            if (porcentajeGastado > 60) porcentajeGastado = World.Random.Range(40, 60);

            if (tipoDePeti != TipoDePeti.normal)
            {
                if (tipoDePeti == TipoDePeti.lluviaMillones) porcentajeGastado = World.Random.Range(5, 15);
                Vip.SubeVip(porcentajeGastado / -100f / 1.1f);
            }
            else
            {
                Vip.SubeVipPareja(porcentajeGastado / -100f / (EsDeLaPareja() ? 1.1f : 1.9f));
            }
        }

        Q.disponibleVipActual = Dinero.Suma(Q.disponibleVipActual, Dinero.Resta(coste, exceso));
        if (tipoDePeti == TipoDePeti.secuestro) Q.eventos?.Secuestro_Rechaza();
        else if (tipoDePeti == TipoDePeti.robo) Q.eventos?.Robo_Rechaza();
        DespawnPeti();
    }

    /// <summary>Removes the card, giving its held budget back, with no VIP change.</summary>
    public void DescartarPeti()
    {
        if (!Viva) return;
        Q.disponibleVipActual = Dinero.Suma(Q.disponibleVipActual, Dinero.Resta(coste, exceso));
        DespawnPeti();
    }

    /// <summary>Back to the pool; the list closes the gap.</summary>
    public void DespawnPeti()
    {
        var pool = World.Pools.Get(Pool);
        if (!GameObject.ActiveSelf || !pool.IsSpawned(GameObject)) return;
        pool.Despawn(GameObject);
        if (Q.petisCantidad > 0) Q.petisCantidad -= 1;
        if (Q.petisVisibles)
        {
            (Q.petiTabla as Table)?.Reposition();
            (Q.petiScrollView as ScrollView)?.ResetPosition();
        }
    }

    internal static int NivelStaff(Profesion p) =>
        Q.staffDict is not null && Q.staffDict.TryGetValue((int)p, out var s) ? s.nivel : 1;
}
