namespace Herencia.Minigames;

/// <summary>
/// Prizes on a result panel the player has not claimed yet. Closing the window must not lose them: the quit pays
/// them, and a save made while they wait (focus lost, sent to the background) stores the cash as if they were paid,
/// so a process that never comes back still has them.
/// </summary>
public static class PremiosSinCobrar
{
    /// <summary>Dollars and gold bars waiting on live result panels.</summary>
    public static (long dinero, long oro) Pendientes(World world)
    {
        long dinero = 0, oro = 0;
        foreach (var p in world.FindComponents<HasGanado>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.premio > 0) dinero = Dinero.Suma(dinero, p.premio);
        foreach (var p in world.FindComponents<HasRecuperado>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.dineroRecuperado > 0) dinero = Dinero.Suma(dinero, p.dineroRecuperado);
        foreach (var p in world.FindComponents<HasGanadoOro>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.premio > 0) oro = Dinero.Suma(oro, p.premio);
        return (dinero, oro);
    }

    /// <summary>Pays every waiting prize into the cash and the gold, once, as the claim button would.</summary>
    public static void CobraTodos(World world)
    {
        foreach (var p in world.FindComponents<HasGanado>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.premio > 0)
            {
                p.cobrado = true;
                Core.Q.dinero = Dinero.Suma(Core.Q.dinero, p.premio);
            }
        foreach (var p in world.FindComponents<HasRecuperado>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.dineroRecuperado > 0)
            {
                p.cobrado = true;
                Core.Q.dinero = Dinero.Suma(Core.Q.dinero, p.dineroRecuperado);
            }
        foreach (var p in world.FindComponents<HasGanadoOro>(includeInactive: true))
            if (Vivo(p) && !p.cobrado && p.premio > 0)
            {
                p.cobrado = true;
                Core.Q.oro = HasGanadoOro.SumaOro(Core.Q.oro, p.premio);
            }
    }

    private static bool Vivo(Component c) => !c.IsDestroyed && !c.GameObject.IsDestroyed;
}
