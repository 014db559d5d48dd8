namespace Herencia.Minigames;

/// <summary>
/// A minigame that holds a stake once its opener took it. The stake is settled by the game, never handed back by a
/// close and never lost without a result: what a save or the window's close finds in play is kept (see
/// <see cref="JuegoPendiente"/>).
/// </summary>
public interface IJuegoConApuesta
{
    /// <summary>The stake in play, or null when there is none (no stake was taken, or a result panel holds it).</summary>
    ApuestaEnJuego? EnJuego { get; }

    /// <summary>The window closes on a decided outcome, whose money the closing pays: the game pays nothing more.</summary>
    void SaldadoAlCerrar();
}
