namespace Herencia.Business;

/// <summary>
/// The cash display of the game screen, refreshed every <see cref="updateTime"/> seconds when the cash changed.
/// While the cash is negative it counts the months in the red on its warning, and at <see cref="mesesGameOver"/>
/// it hands over to the bankruptcy check.
/// </summary>
public class TotalDinero : Component
{
    public Label? dineroL;
    public float updateTime = 0.12f;
    /// <summary>The warning with the months left, shown only while counting.</summary>
    public GameObject? gameOverAviso;
    /// <summary>The warning's ring: full at the start, empty at bankruptcy.</summary>
    public Sprite? gameOverCountDownRelleno;
    public Label? mesesCountDownL;
    public int mesesGameOver = 24;
    public long dineroOLD;
    public bool contandoMesesEnNegativo;

    /// <summary>Seconds of one game month.</summary>
    public const float SegundosMes = 3f;

    // Set when the display was switched off: its count-down stopped with it, so the next refresh starts over.
    private bool _refrescaSiempre;

    protected override void Awake()
    {
        dineroL ??= GetComponent<Label>();
        if (dineroL is not null) dineroL.Color = Color.White;
        dineroOLD = 11;
        gameOverAviso?.SetActive(false);
    }

    protected override void Start()
    {
        contandoMesesEnNegativo = false;
        InvokeRepeating(nameof(MiUpdate), 0f, updateTime);
    }

    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += CambiaIdioma;

    protected override void OnDisable()
    {
        Engine.Localization.Localization.LanguageChanged -= CambiaIdioma;
        // Sequences end with the object; without this the display would think it is still counting.
        contandoMesesEnNegativo = false;
        _refrescaSiempre = true;
    }

    // The same cash, grouped the new language's way ("$ 1,000", "$ 1.000").
    private void CambiaIdioma()
    {
        if (dineroL is null) return;
        var w = new SpanText(stackalloc char[48]);
        Escribe(ref w, Q.dinero);
        dineroL.SetText(w.Text);
    }

    public void MiUpdate()
    {
        if (Q.dinero == dineroOLD && !_refrescaSiempre) return;
        _refrescaSiempre = false;
        if (dineroL is not null)
        {
            var w = new SpanText(stackalloc char[48]);
            Escribe(ref w, Q.dinero);
            dineroL.SetText(w.Text);
        }
        if (Q.dinero < 0)
        {
            if (!contandoMesesEnNegativo)
            {
                contandoMesesEnNegativo = true;
                // One count-down at a time: a count-down left waiting from an earlier debt would count each month again.
                StopSequence(nameof(ContarMesesEnNegativo));
                StartSequence(ContarMesesEnNegativo(), nameof(ContarMesesEnNegativo));
            }
        }
        else if (contandoMesesEnNegativo)
        {
            contandoMesesEnNegativo = false;
            Q.mesesEnRojo = 0;
            StopSequence(nameof(ContarMesesEnNegativo));
            gameOverAviso?.SetActive(false);
        }
        dineroOLD = Q.dinero;
    }

    /// <summary>The count-down: one month in the red every <see cref="SegundosMes"/> seconds of play.</summary>
    public IEnumerator ContarMesesEnNegativo()
    {
        gameOverAviso?.SetActive(true);
        // A debt carried over from a saved game goes on from the months already counted.
        MuestraMeses();
        while (true)
        {
            if (!contandoMesesEnNegativo) break;
            yield return Wait.Seconds(SegundosMes);
            if (!contandoMesesEnNegativo) break;
            if (Q.pantalla == Pantalla.pausa || Q.debug) continue;
            Q.mesesEnRojo++;
            MuestraMeses();
            if (Q.mesesEnRojo >= mesesGameOver)
            {
                if (Q.bancarrota is { } bancarrota) bancarrota.BancarrotaOGameOver();
                else Log.Error("ERROR: no hay Bancarrota en la escena; la deuda de 24 meses no se decide.");
                break;
            }
        }
        gameOverAviso?.SetActive(false);
    }

    private void MuestraMeses()
    {
        int quedan = Math.Max(0, mesesGameOver - Q.mesesEnRojo);
        if (gameOverCountDownRelleno is not null)
            gameOverCountDownRelleno.FillAmount = mesesGameOver > 0 ? Math.Clamp(1f - 1f / mesesGameOver * Q.mesesEnRojo, 0f, 1f) : 0f;
        if (mesesCountDownL is not null) mesesCountDownL.Text = quedan.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // "1 MONTH LEFT", not "1 MONTHS LEFT".
        if (gameOverAviso?.Find("Pie/Texto")?.GetComponent<Ui.LabelTraducido>() is { } pie)
            pie.LocKey = quedan == 1 ? "cuentas.aviso.uno" : "cuentas.aviso";
    }

    /// <summary>The cash as the display shows it: dark for a balance, red with a minus for a debt.</summary>
    public static string Texto(long dinero)
    {
        var w = new SpanText(stackalloc char[48]);
        Escribe(ref w, dinero);
        return w.Text.ToString();
    }

    private static void Escribe(ref SpanText w, long dinero)
    {
        w.Append(dinero < 0 ? "[aa1111]-$[771111] " : "[222222]$[111111] ");
        w.Append(dinero >= 0 ? dinero : dinero == long.MinValue ? long.MaxValue : -dinero, "#,0");
    }
}
