namespace Herencia.Business;

/// <summary>
/// An arrow of the business details panel: opens the panel of the nearest other line with units in its direction
/// (past line 10 comes line 1, before line 1 line 10) and closes this one. With no other line owned it does nothing.
/// </summary>
public abstract class MasFlecha : Component
{
    public Mas? mas;
    /// <summary>Receives "OnClick" to close this panel once the next one is open.</summary>
    public GameObject? cerrarGO;
    /// <summary>The line of this panel.</summary>
    public int busNum;

    /// <summary>-1 steps down, +1 up.</summary>
    protected abstract int Paso { get; }

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    private IEnumerator Iniciar()
    {
        yield return null;
        if (mas is not null) busNum = mas.i;
    }

    public void OnClick()
    {
        int k = SiguienteLineaConUnidades(busNum, Paso);
        if (k == 0) return;
        Q.ff?.InstPanel("Mas", k);
        cerrarGO?.SendMessage("OnClick");
    }

    /// <summary>The first line after <paramref name="desde"/> in steps of <paramref name="paso"/> that has units; 0 when none but it.</summary>
    public static int SiguienteLineaConUnidades(int desde, int paso)
    {
        if (paso == 0) return 0;
        int k = desde;
        for (int n = 0; n < 10; n++)
        {
            k += paso > 0 ? 1 : -1;
            if (k > 10) k = 1;
            if (k < 1) k = 10;
            if (k == desde) return 0;
            if (Q.bus[k] is { cantidad: > 0 }) return k;
        }
        return 0;
    }
}
