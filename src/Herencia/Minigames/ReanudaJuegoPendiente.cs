namespace Herencia.Minigames;

/// <summary>
/// On the game screen: a minigame the window closed in the middle of (<see cref="JuegoPendiente"/>) opens again as
/// soon as the screen is free, to be played to its result for the stake already paid.
/// </summary>
public class ReanudaJuegoPendiente : Component
{
    protected override void Start() => StartSequence(Espera());

    private IEnumerator Espera()
    {
        // Past the loading and the first frames; a first start (the welcome, the tutorial) holds no game in play.
        yield return null;
        yield return null;
        while (JuegoPendiente.PorReanudar is not null && (Q.ff is null || Q.enTuto)) yield return null;
        JuegoPendiente.Reanuda();
    }
}
