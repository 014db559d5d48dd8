/*
 * Keeps in memory, in order of arrival, what the game sends to the game services, so tests can
 * compare it afterwards. It records calls even while Autenticado is false, so an empty list after
 * a sign-out shows that the game itself held back.
 */
using Herencia.Services;

namespace Herencia.Tests.Servicios;

/// <summary>A game-services client that writes down what the game reports, and signs in as told.</summary>
internal sealed class ClienteGrabado : IServiciosJuego
{
    public bool Autenticado { get; set; }

    /// <summary>What a sign-in answers.</summary>
    public bool AceptaSignIn { get; set; } = true;

    public int SignIns { get; private set; }
    public List<(string Id, long Puntos)> Scores { get; } = [];
    public List<string> Desbloqueos { get; } = [];
    public List<(string Id, int Pasos)> Incrementos { get; } = [];
    public List<string> Pantallas { get; } = [];

    public void Activa() { }

    /// <summary>
    /// Answers before returning, with Autenticado already set when the callback runs. Refused
    /// attempts count in SignIns too.
    /// </summary>
    public void Autentica(Action<bool> alTerminar)
    {
        SignIns++;
        Autenticado = AceptaSignIn;
        alTerminar(AceptaSignIn);
    }

    public void CierraSesion() => Autenticado = false;

    public void SubeScore(string marcadorId, long puntos) => Scores.Add((marcadorId, puntos));

    public void DesbloqueaLogro(string logroId) => Desbloqueos.Add(logroId);

    public void IncrementaLogro(string logroId, int pasos) => Incrementos.Add((logroId, pasos));

    public void MuestraLogros() => Pantallas.Add("logros");

    public void MuestraMarcadores() => Pantallas.Add("marcadores");

    public void MuestraMarcador(string marcadorId) => Pantallas.Add(marcadorId);

    /// <summary>
    /// Keeps repeats and posting order; an id never posted gives an empty list.
    /// </summary>
    public List<long> ScoresDe(string id) => Scores.Where(s => s.Id == id).Select(s => s.Puntos).ToList();
}
