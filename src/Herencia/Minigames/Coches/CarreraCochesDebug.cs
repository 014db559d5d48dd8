namespace Herencia.Minigames.Coches;

/// <summary>Developer aids for automation scripts: the race opened as an accepted driving card would open it.</summary>
public static class CarreraCochesDebug
{
    /// <summary>Opens a race on a stake of 1,000 with a 3 km goal (the stake is not charged).</summary>
    public static GameObject? Abre()
    {
        var go = Q.ff?.InstPanel(CarreraCochesJS.Plantilla);
        go?.GetComponent<CarreraCochesJS>()?.PonApuesta(1_000, 3);
        return go;
    }

    /// <summary>
    /// Puts the player's car in the lane of the nearest traffic car on screen, so the two run into each other (for screenshots of a crash); false when no car is in sight.
    /// </summary>
    public static bool AlCarrilDelTrafico()
    {
        var world = World.CurrentOrNull;
        var conducir = world?.FindComponent<ConducirCoche>();
        if (world is null || conducir?.cocheT is not { } coche) return false;
        CocheTrafico? mejor = null;
        foreach (var t in world.FindComponents<CocheTrafico>())
        {
            float d = MathF.Abs(t.Transform.LocalPosition.Y - coche.LocalPosition.Y);
            if (d > 600) continue;
            if (mejor is null || d < MathF.Abs(mejor.Transform.LocalPosition.Y - coche.LocalPosition.Y)) mejor = t;
        }
        if (mejor is null) return false;
        var p = coche.LocalPosition;
        coche.LocalPosition = new System.Numerics.Vector3(mejor.Transform.LocalPosition.X, p.Y, 0);
        return true;
    }
}
