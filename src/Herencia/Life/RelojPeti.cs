namespace Herencia.Life;

/// <summary>Calls its card's countdown every second, from an object that stays on while the list is hidden.</summary>
public sealed class RelojPeti : Component
{
    public const string Raiz = "[Relojes Peti]";
    public Peti? peti;

    public void CuentaAtras()
    {
        if (peti is null || peti.IsDestroyed) { CancelInvoke(); return; }
        peti.CuentaAtras();
    }
}
