namespace Herencia.Life;

/// <summary>
/// Sits on the game's main object and, every 2 s, gives a neglected spouse (a spouse VIP bar under 0.3) a 5 % chance
/// to ask for the divorce. Nothing happens while the game is paused, during the tutorial or with problems switched off.
/// </summary>
public class CreadorDeDivorcio : Component
{
    public const string Tick = nameof(PosibleDivorcio);
    public const float Primera = 1f;
    public const float Periodo = 2f;

    /// <summary>Under this spouse VIP level a divorce may come.</summary>
    public const float VipParejaMinima = 0.3f;

    protected override void Start() => InvokeRepeating(Tick, Primera, Periodo);

    /// <summary>
    /// Whether a divorce may start now: never while the game waits (paused, in the tutorial) nor with problems
    /// switched off for testing. Every way to a divorce asks this first.
    /// </summary>
    public static bool PuedeHaberDivorcio => Q.pantalla != Pantalla.pausa && !Q.enTuto && !Q.debugSinProblemas;

    /// <summary>Opens the divorce panel, unless a divorce may not start now; true when it opened.</summary>
    public static bool AbreDivorcio() => PuedeHaberDivorcio && Q.ff?.InstPanel(DivorcioC.Panel) is not null;

    /// <summary>One chance of a divorce.</summary>
    public void PosibleDivorcio()
    {
        if (!PuedeHaberDivorcio) return;
        if (Q.vipPareja >= VipParejaMinima) return;
        // 0 to 99, both included: five numbers in a hundred.
        if (Rand.Range(0, 100) > 4) return;
        AbreDivorcio();
    }
}
