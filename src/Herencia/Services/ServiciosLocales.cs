namespace Herencia.Services;

/// <summary>
/// The game-services account kept on this machine: a local profile that signs in at once and never fails, with the
/// achievements and leaderboards in a <see cref="RegistroLocal"/>. Scores are filed under the current dynasty.
/// </summary>
public sealed class ServiciosLocales : IServiciosJuego
{
    private readonly Func<int> _dinastia;
    private readonly Func<DateTime> _ahora;

    public ServiciosLocales(RegistroLocal registro, Func<int> dinastia, Func<DateTime>? ahora = null)
    {
        Registro = registro;
        _dinastia = dinastia;
        _ahora = ahora ?? (() => Device.Now);
    }

    public RegistroLocal Registro { get; }

    public bool Autenticado { get; private set; }

    /// <summary>An achievement has just been unlocked.</summary>
    public event Action<CatalogoGPG.Logro>? LogroDesbloqueado;

    /// <summary>The achievements screen is asked for.</summary>
    public event Action? PideLogros;

    /// <summary>The leaderboards screen is asked for, with the board to show first (null for the first one).</summary>
    public event Action<string?>? PideMarcador;

    public void Activa() { }

    public void Autentica(Action<bool> alTerminar)
    {
        Autenticado = true;
        alTerminar(true);
    }

    public void CierraSesion() => Autenticado = false;

    public void SubeScore(string marcadorId, long puntos)
    {
        if (!Autenticado) return;
        if (Registro.Publica(marcadorId, _dinastia(), puntos, _ahora())) Registro.Guarda();
    }

    public void DesbloqueaLogro(string logroId)
    {
        if (!Autenticado) return;
        if (Registro.Desbloquea(logroId, _ahora())) Desbloqueado(logroId);
    }

    public void IncrementaLogro(string logroId, int pasos)
    {
        if (!Autenticado) return;
        int antes = Registro.Pasos(logroId);
        bool desbloquea = Registro.Incrementa(logroId, pasos, _ahora());
        if (desbloquea) Desbloqueado(logroId);
        else if (Registro.Pasos(logroId) != antes) Registro.Guarda();
    }

    private void Desbloqueado(string logroId)
    {
        Registro.Guarda();
        if (CatalogoGPG.BuscaLogro(logroId) is { } l) LogroDesbloqueado?.Invoke(l);
    }

    public void MuestraLogros() => PideLogros?.Invoke();

    public void MuestraMarcadores() => PideMarcador?.Invoke(null);

    public void MuestraMarcador(string marcadorId) => PideMarcador?.Invoke(marcadorId);
}
