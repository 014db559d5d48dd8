namespace Herencia.Services;

/// <summary>
/// What the game asks of a game-services account. Only <see cref="GPG_Nexo"/> talks to it; the rest of the game goes
/// through <see cref="GPG"/>. The local profile (<see cref="ServiciosLocales"/>) is one; an online account could be
/// another without the game noticing.
/// </summary>
public interface IServiciosJuego
{
    /// <summary>True while the player is signed in.</summary>
    bool Autenticado { get; }

    /// <summary>Gets the client ready, once, before anything else.</summary>
    void Activa();

    /// <summary>Signs the player in; <paramref name="alTerminar"/> hears whether it worked.</summary>
    void Autentica(Action<bool> alTerminar);

    /// <summary>Signs the player out.</summary>
    void CierraSesion();

    /// <summary>Posts a score to a leaderboard. Ignored while signed out.</summary>
    void SubeScore(string marcadorId, long puntos);

    /// <summary>Unlocks an achievement whole. Ignored while signed out.</summary>
    void DesbloqueaLogro(string logroId);

    /// <summary>Adds steps to an incremental achievement. Ignored while signed out.</summary>
    void IncrementaLogro(string logroId, int pasos);

    /// <summary>Shows the achievements screen.</summary>
    void MuestraLogros();

    /// <summary>Shows the leaderboards screen.</summary>
    void MuestraMarcadores();

    /// <summary>Shows one leaderboard.</summary>
    void MuestraMarcador(string marcadorId);
}
