using Herencia.Business.Chart;
using Herencia.Life.Fx;

namespace Herencia.Life;

/// <summary>
/// The credit history ("CreditHistory_PF", opened from the date): time played, the running loan, the months in
/// the red and the money chart of the last twelve month ends, with a button that pays off the rest of the loan.
/// </summary>
public class CreditHistory : Component
{
    /// <summary>Months in the red that end in bankruptcy.</summary>
    public const int MesesBancarrota = 24;
    public const float AlphaApagado = 0.1f;

    public float updateTimeRapido = 0.3f;
    public float updateTimeLento = 3.0f;
    public Label? tiempoJugadoLabel;
    public Label? mesesEnRojoL;
    public Label? prestamoLabel;
    public MiChart? miChart;
    public GameObject? botonPagaElPrestamoGO;
    public Sprite? botonPagaElPrestamoSP;
    public Label? botonPagaElPrestamoL;
    /// <summary>The pay-off button's touch switch.</summary>
    public Button? botonPagaElPrestamoC;
    /// <summary>The rest of the loan: every instalment still due.</summary>
    public long restoDelPrestamo;
    public long restoDelPrestamoOLD;
    public int anos;
    public int meses;
    public int dias;

    /// <summary>Closes the panel with the shared shrink; without one the panel is simply destroyed.</summary>
    public ApareceDesapareceFX? fx;

    // What the labels show, so their texts are only rebuilt when a figure changes.
    private int _diasMostrados = -1;
    private bool _botonMostrado;
    private long _cuotaMostrada = -1;
    private int _mesesMostrados = -1;
    private int _rojoMostrado = -1;
    private bool _cerrado;

    protected override void OnEnable()
    {
        StopSequence(nameof(LoopRapido));
        StopSequence(nameof(LoopLento));
        StartSequence(LoopRapido(), nameof(LoopRapido));
        StartSequence(LoopLento(), nameof(LoopLento));
    }

    protected override void Update()
    {
        if (Q.estoyGameOver && !_cerrado)
        {
            _cerrado = true;
            World.Destroy(GameObject);
        }
    }

    private IEnumerator LoopRapido()
    {
        while (true)
        {
            ActualizaRapido();
            yield return Wait.Seconds(updateTimeRapido);
        }
    }

    private IEnumerator LoopLento()
    {
        while (true)
        {
            ActualizaLento();
            yield return Wait.Seconds(updateTimeLento);
        }
    }

    /// <summary>The rest of the loan, worked out now.</summary>
    public static long RestoActual()
    {
        if (Q.prestamoMesesQuedan <= 0 || Q.prestamoPagarMes <= 0) return 0;
        Int128 r = (Int128)Q.prestamoPagarMes * Q.prestamoMesesQuedan;
        return r > long.MaxValue ? long.MaxValue : (long)r;
    }

    /// <summary>Play time, the loan line, the rest of the loan and the pay-off button.</summary>
    public void ActualizaRapido()
    {
        int d = Q.diasTotal;
        anos = d / 360;
        meses = d % 360 / 30;
        dias = d % 360 % 30;
        if (tiempoJugadoLabel is not null && d != _diasMostrados)
        {
            _diasMostrados = d;
            tiempoJugadoLabel.Text = string.Format(Engine.Localization.Localization.Numbers, Prestamo.Traduce("prestamo.tiempoJugado"),
                anos, meses, dias.ToString("00", CultureInfo.InvariantCulture));
        }

        restoDelPrestamo = RestoActual();
        if (restoDelPrestamo != restoDelPrestamoOLD || !_botonMostrado)
        {
            _botonMostrado = true;
            restoDelPrestamoOLD = restoDelPrestamo;
            if (botonPagaElPrestamoL is not null)
                botonPagaElPrestamoL.Text = Prestamo.Traduce("prestamo.pagarTodo") + "\n[ffb060]" + Money.Format(restoDelPrestamo, space: false);
        }

        // The months left and the pay-off sum come from the same count, refreshed together: a month that closes
        // between two slow refreshes left the line one instalment behind the button.
        if (prestamoLabel is not null && (Q.prestamoPagarMes != _cuotaMostrada || Q.prestamoMesesQuedan != _mesesMostrados))
        {
            _cuotaMostrada = Q.prestamoPagarMes;
            _mesesMostrados = Q.prestamoMesesQuedan;
            prestamoLabel.Text = Q.prestamoMesesQuedan > 0
                ? string.Format(Engine.Localization.Localization.Numbers, Prestamo.Traduce("prestamo.cuotaMes"), Money.Format(Q.prestamoPagarMes, space: false), Q.prestamoMesesQuedan)
                : Prestamo.Traduce("prestamo.sinPrestamo");
        }

        bool hayPrestamo = Q.prestamoMesesQuedan >= 1;
        if (hayPrestamo && Q.dinero >= restoDelPrestamo) PonBoton(true);
        else PonBoton(false);
    }

    /// <summary>The chart and the months in the red.</summary>
    public void ActualizaLento()
    {
        if (miChart is not null)
        {
            for (int k = 0; k < 12 && k < miChart.datos.Length; k++) miChart.datos[k] = Q.dineroMesChart[k + 1];
            miChart.DibujaChart();
        }

        if (mesesEnRojoL is not null && Q.mesesEnRojo != _rojoMostrado)
        {
            _rojoMostrado = Q.mesesEnRojo;
            mesesEnRojoL.Text = "[bb0000]" + string.Format(Engine.Localization.Localization.Numbers, Prestamo.Traduce("prestamo.mesesEnRojo"), Q.mesesEnRojo)
                + "\n[000000]" + string.Format(Engine.Localization.Localization.Numbers, Prestamo.Traduce("prestamo.limiteRojo"), MesesBancarrota);
        }
    }

    /// <summary>The pay-off button: pays every instalment still due at once, if the cash covers it.</summary>
    public void PagaTodoElPrestamo()
    {
        // Worked out afresh: a month may have closed since the button was last refreshed, and the rest shown then
        // would charge one instalment too many.
        long resto = RestoActual();
        if (Q.prestamoMesesQuedan <= 0 || Q.dinero < resto)
        {
            ZSM.Play("nopuede");
            PonBoton(false);
            return;
        }
        Q.dinero = Dinero.Resta(Q.dinero, resto);
        Q.prestamoPagarMes = 0;
        Q.prestamoMesesQuedan = 0;
        restoDelPrestamo = 0;
        ZSM.Play("resta dinero");
        PonBoton(false);
        _cuotaMostrada = -1;
        ActualizaRapido();
    }

    /// <summary>Closes the panel.</summary>
    public void Cierra()
    {
        if (_cerrado) return;
        _cerrado = true;
        if (fx is not null && fx.IsActiveAndEnabled) fx.CerrarOnClick();
        else World.Destroy(GameObject);
    }

    private void PonBoton(bool activo)
    {
        if (botonPagaElPrestamoC is not null) botonPagaElPrestamoC.ColliderEnabled = activo;
        if (botonPagaElPrestamoSP is not null) botonPagaElPrestamoSP.Alpha = activo ? 1f : AlphaApagado;
    }
}
