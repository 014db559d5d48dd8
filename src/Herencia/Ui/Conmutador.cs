namespace Herencia.Ui;

/// <summary>What the show-and-hide switches share.</summary>
public static class Conmutador
{
    /// <summary>Shows every object of <paramref name="activa"/>, then hides every one of <paramref name="desactiva"/>; empty slots are skipped.</summary>
    public static void Muestra(GameObject?[]? activa, GameObject?[]? desactiva)
    {
        Pon(activa, true);
        Pon(desactiva, false);
    }

    /// <summary>Shows or hides every live object of the list.</summary>
    public static void Pon(GameObject?[]? objetos, bool activo)
    {
        if (objetos is null) return;
        foreach (var go in objetos)
            if (go is { IsDestroyed: false }) go.SetActive(activo);
    }
}
