namespace Herencia.Services.Video;

/// <summary>
/// The game's own rewarded video, which needs no network: a break of a few seconds with a tip about playing the game.
/// Waiting to the end reports "finished", closing early "skipped". Like an ad network it is not always ready: after a
/// break it rests for a while.
/// </summary>
public sealed class PausaPremiada : IProveedorVideo
{
    public const string Panel = "PausaPremiada_PF";

    private readonly Func<World?> _mundo;
    private readonly Func<float> _ahora;
    private Action<string, ResultadoVideo>? _alTerminar;
    private float _listaDesde = float.NegativeInfinity;
    private string? _enCurso;

    /// <param name="mundo">Where the break's panel opens.</param>
    /// <param name="ahora">Real seconds since start (the rest time must pass even while the game is paused).</param>
    public PausaPremiada(Func<World?> mundo, Func<float>? ahora = null)
    {
        _mundo = mundo;
        _ahora = ahora ?? (() => Clock.RealTimeSinceStartup);
    }

    /// <summary>Seconds a break lasts.</summary>
    public float Duracion => Ajustes.Actuales.pausaSegundos;

    /// <summary>True while a break is on screen.</summary>
    public bool EnCurso => _enCurso is not null;

    public void Inicializa(Action<string, ResultadoVideo> alTerminar) => _alTerminar = alTerminar;

    public bool EstaListo(string placement) => _enCurso is null && _ahora() >= _listaDesde;

    /// <summary>What is left of the rest after the last break; unknown while a break is on screen.</summary>
    public float? SegundosHastaListo(string placement) => _enCurso is null ? Math.Max(0f, _listaDesde - _ahora()) : null;

    public void Muestra(string placement)
    {
        if (!EstaListo(placement))
        {
            _alTerminar?.Invoke(placement, ResultadoVideo.failed);
            return;
        }
        var world = _mundo();
        var go = world is null ? null : Abre(world);
        if (go?.GetComponent<PausaPremiadaPanel>() is not { } panel)
        {
            Log.Error("ERROR: the rewarded break could not open.");
            _alTerminar?.Invoke(placement, ResultadoVideo.failed);
            return;
        }
        _enCurso = placement;
        panel.Empieza(Duracion, Termina);
    }

    private static GameObject? Abre(World world) =>
        Herencia.Core.Q.ff is { IsDestroyed: false } ff ? ff.InstPanel(Panel) : Herencia.Core.ServicioUi.InstPanel(world, Panel);

    private void Termina(ResultadoVideo resultado)
    {
        if (_enCurso is not { } placement) return;
        _enCurso = null;
        _listaDesde = _ahora() + Ajustes.Actuales.pausaEsperaSegundos;
        _alTerminar?.Invoke(placement, resultado);
    }
}
