using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;

namespace Herencia.life;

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

    /// <summary>One chance of a divorce.</summary>
    public void PosibleDivorcio()
    {
        if (Q.pantalla == Pantalla.pausa || Q.enTuto || Q.debugSinProblemas) return;
        if (Q.vipPareja >= VipParejaMinima) return;
        // 0 to 99, both included: five numbers in a hundred.
        if (Rand.Range(0, 100) > 4) return;
        Q.ff?.InstPanel(DivorcioC.Panel);
    }
}
