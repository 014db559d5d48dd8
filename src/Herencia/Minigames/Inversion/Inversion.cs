using Herencia.Life;

namespace Herencia.Minigames.Inversion;

/// <summary>
/// The stock market game: a pointer walks a random price line from the left edge of the chart to the right; its
/// height is the gain or loss on the stake, from -100 % at the bottom to +100 % at the top. The player sells with
/// the button, or the sale happens by itself at the right edge. The sale pays the figure on screen when the player
/// pressed. The stake, taken by the opener, stays taken until the sale: then what is left of it comes back, and
/// the gain is offered in the money-won panel or the loss shown in the money-lost panel. The window closed before
/// the sale sells at the figure on screen. A better broker makes the line drift upwards.
/// </summary>
public class Inversion : Component, IApuestaMiniJuego, IJuegoConApuesta
{
    public const string Plantilla = "Inversion_PF";

    /// <summary>Stake used when the panel is shown without one.</summary>
    public const long ApuestaPorDefecto = 1_000;
    public const float XInicio = -300f;
    public const float XFinal = 300f;
    public const float YMax = 200f;
    public const float YMin = -200f;
    /// <summary>Chart units the pointer moves right per second at speed 1.</summary>
    public const float UnidadesPorSegundo = 50f;
    /// <summary>The largest fall of one step.</summary>
    public const float BajadaMaxima = -30f;

    /// <summary>The largest upward step by the broker's level 1 to 10; any other level gets the first.</summary>
    public static readonly float[] SubidaPorNivelBroker = [28.0f, 28.3f, 28.6f, 29.1f, 29.5f, 30.0f, 30.5f, 31.0f, 31.5f, 32.0f];

    private long _cantidadApostada;
    // The stake the opener took from the cash; what is left of it comes back at the sale.
    private long _apuestaTomada;
    // The gain the labels show now: what a sale pays.
    private long _gananciaMostrada;
    // The sale has gone to a result panel, or was paid as the window closed.
    private bool _entregado;

    /// <summary>The stake; 0 or less becomes $1,000 when shown.</summary>
    public long cantidadApostada
    {
        get => _cantidadApostada;
        set
        {
            _cantidadApostada = value;
            // Only a stake the opener really took is handed back: a panel shown without one plays for the
            // default $1,000 without making money out of nothing.
            _apuestaTomada = value > 0 ? value : 0;
        }
    }

    public long ganancias;
    public long perdidasEnPositivo;
    public long valorAccion;
    public Label? valorAccionL;
    public Label? gananciasL;
    public Transform? punteroT;
    /// <summary>The line drawn behind the pointer.</summary>
    public TrazoChart? miTrailRenderer;
    public float velocidad = 1f;
    public float labelUpdate = 0.25f;
    public float nextTime;
    public float subidaMaxima = 29f;
    public float tiempoX;
    public bool vendido;
    public bool vendido2;

    /// <summary>Optional: how far the pointer has come towards the automatic sale.</summary>
    public Sprite? progresoBarra;
    /// <summary>Optional: the stake, shown once it is known.</summary>
    public Label? apuestaL;
    /// <summary>Optional: the gain in per cent beside the pointer.</summary>
    public Label? porcentajeL;

    /// <summary>Optional: the sell button, switched off once sold.</summary>
    public Button? venderBoton;
    /// <summary>Optional: shown when the shares are sold.</summary>
    public GameObject? vendidoGO;

    public void PonApuesta(long cantidadApostada, long reto) => this.cantidadApostada = cantidadApostada;

    /// <summary>The largest upward step for a broker level.</summary>
    public static float SubidaMaximaPara(int nivel) =>
        nivel >= 1 && nivel <= SubidaPorNivelBroker.Length ? SubidaPorNivelBroker[nivel - 1] : SubidaPorNivelBroker[0];

    /// <summary>The gain at a height of the line: a share of the stake, in single precision and truncated.</summary>
    public static long GananciaEn(float y, long apuesta) => (long)(y / YMax * (float)apuesta);

    protected override void OnEnable() => Prepara();

    protected override void OnDisable()
    {
        // A panel closed in the middle of the walk leaves no ticking behind.
        if (!vendido2) ZSM.Stop("stock value");
    }

    /// <summary>What the sale puts back into the cash: the stake and the gain, or what a loss leaves of the stake.</summary>
    public static long AlVender(long apuestaTomada, long ganancia) => Math.Max(0, Core.Dinero.Suma(apuestaTomada, ganancia));

    /// <inheritdoc />
    public ApuestaEnJuego? EnJuego => _apuestaTomada <= 0 || _entregado ? null
        : new ApuestaEnJuego(Plantilla, _apuestaTomada, 0, -1, true, AlVender(_apuestaTomada, vendido2 ? ganancias : _gananciaMostrada));

    /// <inheritdoc />
    public void SaldadoAlCerrar()
    {
        _entregado = true;
        StopSequence(nameof(MiUpdate));
        StopSequence(nameof(Usa_MuestraResultado));
    }

    /// <summary>Set-up, each time the panel is shown.</summary>
    public void Prepara()
    {
        if (velocidad <= 0) velocidad = 1f;
        if (_cantidadApostada <= 0) _cantidadApostada = ApuestaPorDefecto;

        nextTime = World.Clock.Time + labelUpdate;
        miTrailRenderer?.Limpia();
        if (punteroT is not null) punteroT.LocalPosition = new Vector3(XInicio, 0, 0);
        miTrailRenderer?.Anade(XInicio, 0);

        vendido = false;
        vendido2 = false;
        vendidoGO?.SetActive(false);
        if (venderBoton is not null)
        {
            venderBoton.Enabled = true;
            UiKit.PonEstilo(venderBoton, Estilo.Primario);
        }
        perdidasEnPositivo = 0;
        ganancias = 0;
        valorAccion = _cantidadApostada;

        if (Q.f is not null && Q.staffDict is not null)
            subidaMaxima = Q.staffDict.TryGetValue((int)Profesion.broker, out var broker)
                ? SubidaMaximaPara(broker.nivel)
                : SubidaMaximaPara(0);

        ZSM.Play("stock value");

        StopSequence(nameof(MiUpdate));
        StartSequence(MiUpdate(), nameof(MiUpdate));
        StartSequence(LeeApuestaEnSiguienteFrame(), nameof(LeeApuestaEnSiguienteFrame));
        ActualizaLabels();
        ActualizaProgreso();
    }

    private IEnumerator LeeApuestaEnSiguienteFrame()
    {
        yield return null;
        if (_cantidadApostada <= 0) _cantidadApostada = ApuestaPorDefecto;
        // The opener set the stake after the set-up: the value shown starts from it.
        if (!vendido2)
        {
            valorAccion = _cantidadApostada + ganancias;
            ActualizaLabels();
        }
    }

    /// <summary>
    /// The sell button, as the finger goes down: the sale is made at once at the figure on screen, not at a step the
    /// pointer reaches a moment later.
    /// </summary>
    public void Vender()
    {
        if (vendido2) return;
        StopSequence(nameof(MiUpdate));
        ganancias = _gananciaMostrada;
        valorAccion = _cantidadApostada + ganancias;
        Vende();
    }

    /// <summary>Developer button: the walk starts again from the left edge.</summary>
    public void ResetDebug() => StartSequence(Usa_ResetDebut(), nameof(Usa_ResetDebut));

    private IEnumerator Usa_ResetDebut()
    {
        // The walk stops here and now, so the restart is not taken for a sale.
        StopSequence(nameof(MiUpdate));
        vendido = true;
        vendido2 = true;
        yield return null;
        Prepara();
    }

    /// <summary>The walk: random steps to the right until the sale.</summary>
    public IEnumerator MiUpdate()
    {
        while (!vendido2)
        {
            float dx = World.Random.Range(5f, 10f);
            tiempoX = dx;
            float dy = World.Random.Range(BajadaMaxima, subidaMaxima);
            var p = punteroT?.LocalPosition ?? Vector3.Zero;
            float y = Math.Clamp(p.Y + dy, YMin, YMax);
            // The line never rests on the very edge of the chart.
            if (y == YMax) y = World.Random.Range(180f, 195f);
            else if (y == YMin) y = World.Random.Range(-195f, -180f);
            var hasta = new Vector3(p.X + dx, y, p.Z);
            // Run inside the walk, so the next step begins in the very frame this one ends.
            yield return Mover(hasta, tiempoX / UnidadesPorSegundo / velocidad);
        }
    }

    /// <summary>One step of the pointer towards <paramref name="hastaPos"/>; the sale may happen on the way.</summary>
    public IEnumerator Mover(Vector3 hastaPos, float duracion)
    {
        float i = 0f;
        float rate = duracion > 0 ? 1f / duracion : float.PositiveInfinity;
        var inicio = punteroT?.LocalPosition ?? Vector3.Zero;
        miTrailRenderer?.Anade(inicio.X, inicio.Y);
        // Twelve frames of a twelfth each end the step: the sum's rounding must not add a thirteenth.
        while (i < 1f - 1e-4f)
        {
            var pos = Vector3.Lerp(inicio, hastaPos, i);
            if (punteroT is not null) punteroT.LocalPosition = pos;
            miTrailRenderer?.PonCabeza(pos.X, pos.Y);
            ActualizaProgreso();
            i += rate * World.Clock.DeltaTime;
            if (vendido || pos.X >= XFinal)
            {
                Vende();
                yield break;
            }
            yield return null;
        }

        if (punteroT is not null) punteroT.LocalPosition = hastaPos;
        miTrailRenderer?.PonCabeza(hastaPos.X, hastaPos.Y);
        ganancias = GananciaEn(hastaPos.Y, _cantidadApostada);
        valorAccion = _cantidadApostada + ganancias;
        float ahora = World.Clock.Time;
        if (ahora > nextTime)
        {
            nextTime = ahora + labelUpdate;
            ActualizaLabels();
        }
    }

    private void Vende()
    {
        vendido = true;
        vendido2 = true;
        ActualizaLabels();
        vendidoGO?.SetActive(true);
        if (venderBoton is not null)
        {
            venderBoton.Enabled = false;
            UiKit.PonEstilo(venderBoton, Estilo.Desactivado);
        }
        MuestraResultado();
        ZSM.Stop("stock value");
        ZSM.Play("caballos final", 0.5f);
    }

    /// <summary>The value and the gain (a loss shows as "-$").</summary>
    public void ActualizaLabels()
    {
        _gananciaMostrada = ganancias;
        if (valorAccionL is not null) valorAccionL.Text = "$ " + NumberFormat.Format(valorAccion, "#,0");
        string texto;
        if (ganancias <= 0)
        {
            perdidasEnPositivo = -ganancias;
            texto = "-$ " + NumberFormat.Format(perdidasEnPositivo, "#,0");
        }
        else texto = "$ " + NumberFormat.Format(ganancias, "#,0");
        if (gananciasL is not null)
        {
            gananciasL.Text = texto;
            gananciasL.Color = ganancias > 0 ? ColorGana : ganancias < 0 ? ColorPierde : ColorNeutro;
        }
        if (apuestaL is not null) apuestaL.Text = "$ " + NumberFormat.Format(_cantidadApostada, "#,0");
        if (porcentajeL is not null)
        {
            float pct = _cantidadApostada != 0 ? ganancias * 100f / _cantidadApostada : 0f;
            porcentajeL.Text = (pct > 0 ? "+" : "") + NumberFormat.Percent(MathF.Round(pct), "#,0");
            porcentajeL.Color = pct > 0 ? ColorGana : pct < 0 ? ColorPierde : ColorNeutro;
        }
    }

    public static readonly Engine.Rendering.Color ColorGana = Engine.Rendering.Color.FromRgb(0x2fbf71);
    public static readonly Engine.Rendering.Color ColorPierde = Engine.Rendering.Color.FromRgb(0xe5534b);
    public static readonly Engine.Rendering.Color ColorNeutro = Engine.Rendering.Color.FromRgb(0x8a93a6);

    private void ActualizaProgreso()
    {
        if (punteroT is null) return;
        var p = punteroT.LocalPosition;
        // The per-cent tag stays inside the chart: under the pointer near the top, to its left near the end.
        if (porcentajeL is not null)
            porcentajeL.Transform.LocalPosition = new Vector3(p.X > XFinal - 60 ? -50 : 0, p.Y > YMax - 50 ? -32 : 32, 0);
        if (progresoBarra is null) return;
        progresoBarra.FillAmount = Math.Clamp((punteroT.LocalPosition.X - XInicio) / (XFinal - XInicio), 0f, 1f);
    }

    /// <summary>After the sale: the loss is taken or the gain offered, then the panel goes.</summary>
    public void MuestraResultado() => StartSequence(Usa_MuestraResultado(), nameof(Usa_MuestraResultado));

    private IEnumerator Usa_MuestraResultado()
    {
        if (Q.f is null) yield break;
        yield return Wait.Seconds(1f);
        var f = Q.f;
        Life.Cronica.Cronista.Casino(ganancias > 0 ? ganancias : 0, ganancias > 0 ? 0 : perdidasEnPositivo);
        _entregado = true;
        Q.dinero = Core.Dinero.Suma(Q.dinero, AlVender(_apuestaTomada, ganancias > 0 ? 0 : ganancias));
        if (ganancias <= 0) f?.HasPerdido(perdidasEnPositivo);
        else f?.HasGanado(ganancias);
        yield return null;
        World.Destroy(GameObject);
    }
}
