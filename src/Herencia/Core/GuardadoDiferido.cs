using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>
/// Writes the saved game shortly after anything changes (a purchase, a bar's pay, a day), at most once every
/// <see cref="Intervalo"/> seconds (of play and of the wall clock), so a crash or a killed process loses seconds of play rather than the year since
/// the last year's end. Each frame only compares a few numbers and the store's dirty flag. Tells the player once
/// when the game cannot be saved.
/// </summary>
public sealed class GuardadoDiferido : Component
{
    /// <summary>Seconds a change waits, so a burst of taps is one save.</summary>
    public const float Espera = 0.5f;

    /// <summary>Least seconds between two saves: a change is on disk at most this long after it happened.</summary>
    public const float Intervalo = 2f;

    /// <summary>Seconds before trying again after a save that could not be written.</summary>
    public const float TrasFallo = 30f;

    public const string ClaveAviso = "guardado.noSePuede";

    private long _dinero;
    private int _dias;
    private bool _pendiente;
    private float _desde;
    private float _ultimo = float.NegativeInfinity;
    private double _ultimoReal = double.NegativeInfinity;
    private bool _avisado;

    /// <summary>
    /// Seconds of the wall clock. The disk is written at most once per <see cref="Intervalo"/> of it too, so a game
    /// played faster than real time (a headless fast-forward, a hundred years in a second) does not write itself out
    /// every two game seconds; in a window both clocks run together.
    /// </summary>
    internal Func<double> RelojReal { get; set; } = RelojDelSistema;

    private static double RelojDelSistema() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    protected override void Update()
    {
        var store = Prefs.Current;
        if (!_avisado && store.SaveFailing) Avisa();
        if (Q.reset is not { IsDestroyed: false }) return;

        float ahora = Clock.RealTimeSinceStartup;
        if (!_pendiente)
        {
            if (Q.dinero == _dinero && Q.diasTotal == _dias && !store.IsDirty) return;
            _pendiente = true;
            _desde = ahora;
        }
        float pausa = store.SaveFailing ? TrasFallo : Intervalo;
        if (ahora - _desde < Espera || ahora - _ultimo < pausa) return;
        double real = RelojReal();
        if (real - _ultimoReal < pausa) return;

        _pendiente = false;
        _ultimo = ahora;
        _ultimoReal = real;
        _dinero = Q.dinero;
        _dias = Q.diasTotal;
        // As on leaving the focus: a prize still on its panel is stored as paid, so a killed game keeps it.
        Ui.Exit_GuardaProgreso.Guarda();
    }

    private void Avisa()
    {
        _avisado = true;
        Q.ff?.InfoArriba(Loc.Traduce(ClaveAviso));
    }
}
