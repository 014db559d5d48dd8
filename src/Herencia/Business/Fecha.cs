namespace Herencia.Business;

/// <summary>
/// The calendar: one game day every 0.1 s once running, the month's close every 30 days (VIP money, chart point,
/// loan instalment, wages) and the year's close every 12 months (ages, the death roll, the save). Shows the date and
/// opens the credit history when the date is pressed. Reached as <see cref="Q.fecha"/>.
/// </summary>
public class Fecha : Component
{
    /// <summary>The day tick's method name, as the timer knows it.</summary>
    public const string Tick = nameof(SumaDia);
    public const float Periodo = 0.1f;
    public const int DiasPorMes = 30;
    public const string PanelHistorial = "CreditHistory_PF";
    public const string PanelHeredero = "EligeHeredero";

    public Label? diaLabel;
    public Label? mesLabel;
    public Label? anoLabel;

    /// <summary>"JANUARY" to "DECEMBER": the month label shows these in every language.</summary>
    public string[] mesNombres = Enum.GetNames<Mes>();

    protected override void Awake() => Q.fecha = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.fecha, this)) Q.fecha = null;
    }

    protected override void Start() => PrimerInicio();

    // The month's name follows a change of language at once.
    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += PonMes;

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= PonMes;

    /// <summary>
    /// Shows the date. A game whose first unit was bought but whose days never started takes today's date and starts;
    /// a game already running starts again; a fresh game waits for its first purchase.
    /// </summary>
    public void PrimerInicio()
    {
        ActualizaFecha();
        if (F.BusCantidad() >= 1 && Q.diasTotal <= 1)
        {
            var hoy = Device.Now;
            Q.dia = hoy.Day;
            Q.mes = hoy.Month;
            Q.ano = hoy.Year;
            Q.diasTotal = 2;
            Q.diasPareja = 2;
            Q.reset?.GuardaEstado();
            EmpiezaAContarDias();
        }
        else if (Q.diasTotal >= 2) EmpiezaAContarDias();
    }

    /// <summary>Starts the day tick. A 31st (a device date) becomes the 1st of the next month.</summary>
    public virtual void EmpiezaAContarDias()
    {
        if (Q.dia > 30)
        {
            Q.dia = 1;
            Q.mes++;
            if (Q.mes > 12)
            {
                Q.mes = 1;
                if (Q.ano < CamposGuardados.AnoMax) Q.ano++;
            }
        }
        ActualizaFecha();
        // Once a game's units fell to 0 and it buys again, a second tick would run days twice as fast and charge
        // every wage twice: one tick only.
        CancelInvoke(Tick);
        InvokeRepeating(Tick, Periodo, Periodo);
    }

    /// <summary>Stops the day tick (a new game).</summary>
    public void ParaDeContarDias() => CancelInvoke(Tick);

    /// <summary>True while the day tick runs.</summary>
    public bool Contando => IsInvoking(Tick);

    /// <summary>One day. Nothing moves while the game is paused.</summary>
    public void SumaDia()
    {
        if (Q.pantalla == Pantalla.pausa) return;
        // The counts stop at the saved game's limits instead of wrapping to negative (a million years of play).
        if (Q.diasTotal < CamposGuardados.DiasMax) Q.diasTotal++;
        if (Q.diasPareja < CamposGuardados.DiasMax) Q.diasPareja++;
        Q.dia++;
        if (Q.dia > 30) CierraMes();
        PonTexto(diaLabel, Q.dia);
    }

    private void CierraMes()
    {
        DineroMensualParaVip();
        // The chart shows the month's cash before its charges.
        AlmacenaDatosParaChart();
        Q.dia = 1;
        Q.mes++;

        // A loan taken days before the month's end owes nothing yet: the money it lent would be gone at once.
        if (Q.prestamoMesesQuedan > 0 && Q.diasTotal - Q.prestamoDesdeDia >= DiasPorMes)
        {
            Q.dinero = Dinero.Resta(Q.dinero, Q.prestamoPagarMes);
            Q.prestamoMesesQuedan--;
            if (Q.prestamoMesesQuedan == 0)
            {
                Q.prestamoPagarMes = 0;
                if (Q.ff is { } ff) ff.InfoArriba(ff.Traduce("prestamoPagado"));
            }
        }

        Q.dinero = Dinero.Resta(Q.dinero, Q.staffSalariosTotal);
        Q.dinero = Dinero.Resta(Q.dinero, Q.marketingSalariosTotal);
        Q.marketing?.MarketingUpdateMensual();

        if (Q.mes > 12) CierraAno();
        PonMes();
    }

    private void CierraAno()
    {
        Q.mes = 1;
        if (Q.ano < CamposGuardados.AnoMax) Q.ano++;
        PonTexto(anoLabel, Q.ano);

        if (Q.quien is { } quien)
        {
            quien.maridoEdad++;
            quien.mujerEdad++;
            quien.hijaEdad++;
            quien.hijoEdad++;
            quien.CheckBebesSprites();
            if (!Q.debug && TiradaDeMuerte(quien)) Q.ff?.InstPanel(PanelHeredero);
        }

        Q.gpgFortuna?.AnosDurados_LogrosGPG();
        Q.reset?.GuardaEstado();
    }

    /// <summary>
    /// The year's two death tests. Both are drawn every year (the second only past 100), but a year opens at most one
    /// heir choice: two panels would hand the empire over twice.
    /// </summary>
    public static bool TiradaDeMuerte(Life.Quien quien)
    {
        int edad = Q.genero == Genero.masculino ? quien.maridoEdad : quien.mujerEdad;
        int trainer = Q.staffDict.TryGetValue((int)Profesion.trainer, out var s) ? s.nivel : 1;
        int r = Rand.Range(0, 600 + 30 * trainer);
        bool muere = r < edad && quien.hijaEdad > 18 && quien.hijoEdad > 18;
        if (edad > 100 && Rand.Range(0, 100) > 80) muere = true;
        return muere;
    }

    /// <summary>The month's VIP allowance is added to the VIP money.</summary>
    public void DineroMensualParaVip()
    {
        F.CalculaBeneMax();
        Q.disponibleVipTotal = Dinero.Suma(Q.disponibleVipTotal, Q.dineroParaVipMensual);
        Q.disponibleVipActual = Dinero.Suma(Q.disponibleVipActual, Q.dineroParaVipMensual);
    }

    /// <summary>The chart moves one month into the past and the cash becomes its newest point.</summary>
    public void AlmacenaDatosParaChart()
    {
        for (int k = 1; k <= 11; k++) Q.dineroMesChart[k] = Q.dineroMesChart[k + 1];
        Q.dineroMesChart[12] = (float)((float)Q.dinero / 9999000.0);
    }

    /// <summary>Pressing the date: the credit history.</summary>
    public void AbreHistorialDeCredito() => Q.ff?.InstPanel(PanelHistorial);

    /// <summary>Day, month name and year into the three labels.</summary>
    public void ActualizaFecha()
    {
        PonTexto(diaLabel, Q.dia);
        PonMes();
        PonTexto(anoLabel, Q.ano);
    }

    /// <summary>The month's name; a month outside 1 to 12 (a damaged save) shows nothing rather than failing.</summary>
    public string NombreMes(int mes) => mes >= 1 && mes <= mesNombres.Length ? Traduce(mesNombres[mes - 1]) : "";

    // Month names are keys ("JANUARY"); Spanish shows "ENERO".
    private static string Traduce(string clave) => Q.ff?.Traduce(clave) ?? Engine.Localization.Localization.Traduce(clave);

    private void PonMes()
    {
        if (mesLabel is not null) mesLabel.Text = NombreMes(Q.mes);
    }

    private static void PonTexto(Label? label, int valor)
    {
        if (label is null) return;
        var w = new SpanText(stackalloc char[12]);
        w.Append(valor);
        label.SetText(w.Text);
    }
}
