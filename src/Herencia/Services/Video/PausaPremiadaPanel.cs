using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Services.Video;

/// <summary>
/// The rewarded break on screen: a tip about the game that changes every few seconds, a countdown in real time and a
/// close button. The end of the countdown reports "finished"; closing (or the back key, or the panel going away for
/// any reason) before it reports "skipped". It reports once.
/// </summary>
public class PausaPremiadaPanel : Component
{
    /// <summary>Localization keys of the tips: "pausa.consejo.1" to this number.</summary>
    public const int Consejos = 12;
    public const float SegundosPorConsejo = 5f;

    public Label? consejoL;
    public Label? cuentaL;
    public Sprite? barra;
    public Transform? icono;

    private float _duracion;
    private float _pasado;
    private float _enConsejo;
    private int _consejo;
    private int _segundoMostrado = -1;
    private Action<ResultadoVideo>? _alTerminar;

    /// <summary>Starts the countdown of <paramref name="segundos"/>; <paramref name="alTerminar"/> hears how it ended.</summary>
    public void Empieza(float segundos, Action<ResultadoVideo> alTerminar)
    {
        _duracion = Math.Max(0.1f, segundos);
        _alTerminar = alTerminar;
        _pasado = 0;
        _consejo = Rand.Range(1, Consejos + 1);
        MuestraConsejo();
        Refresca();
    }

    /// <summary>Seconds still to wait.</summary>
    public float Quedan => Math.Max(0f, _duracion - _pasado);

    protected override void OnEnable() => Loc.LanguageChanged += MuestraConsejo;

    protected override void OnDisable() => Loc.LanguageChanged -= MuestraConsejo;

    protected override void Update()
    {
        if (_alTerminar is null) return;
        // Real time: the game is paused while the break shows.
        float dt = Clock.RealDeltaTime;
        _pasado += dt;
        _enConsejo += dt;
        if (_enConsejo >= SegundosPorConsejo)
        {
            _enConsejo = 0;
            _consejo = _consejo % Consejos + 1;
            MuestraConsejo();
        }
        if (icono is not null)
            icono.LocalPosition = new Vector3(icono.LocalPosition.X, 150 + 10 * MathF.Sin(_pasado * 3f), 0);
        Refresca();
        if (_pasado >= _duracion) Cierra(ResultadoVideo.finished);
    }

    /// <summary>The close button: the break ends early, with no reward.</summary>
    public void CierraAntes() => Cierra(ResultadoVideo.skipped);

    protected override void OnDestroy()
    {
        // Gone without an answer (back key, a new game): that is a skipped break.
        var avisa = _alTerminar;
        _alTerminar = null;
        avisa?.Invoke(ResultadoVideo.skipped);
    }

    private void Cierra(ResultadoVideo resultado)
    {
        var avisa = _alTerminar;
        if (avisa is null) return;
        _alTerminar = null;
        if (!GameObject.IsDestroyed) World.Destroy(GameObject);
        avisa(resultado);
    }

    private void MuestraConsejo()
    {
        if (consejoL is not null && _consejo > 0)
            consejoL.Text = Loc.Traduce("pausa.consejo." + _consejo.ToString(CultureInfo.InvariantCulture));
    }

    private void Refresca()
    {
        if (barra is not null) barra.FillAmount = _duracion > 0 ? Math.Clamp(_pasado / _duracion, 0f, 1f) : 1f;
        int s = (int)MathF.Ceiling(Quedan);
        if (s == _segundoMostrado || cuentaL is null) return;
        _segundoMostrado = s;
        cuentaL.Text = string.Format(Loc.Numbers, Loc.Traduce("pausa.quedan"), s);
    }
}
