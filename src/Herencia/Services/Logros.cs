namespace Herencia.Services;

/// <summary>
/// The business lines' milestone rewards: a line reaching certain unit counts pays a multiple of its next unit's
/// price, shown in the "Logro" popup. It pays whether or not the player is signed in.
/// </summary>
public class Logros : Component
{
    public const string PanelLogro = "Logro";

    protected override void Awake() => Q.logros = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.logros, this)) Q.logros = null!;
    }

    /// <summary>Told each unit count a line reaches, one count at a time.</summary>
    public virtual void CompruebaUnlocks(int i, int cantidad)
    {
        if (i < 1 || i > 10 || Q.bus[i] is not { } bus) return;
        long reward = Recompensa(bus.precioNuevoBusActual, cantidad);
        if (reward > 0) DineroReward(i, reward);
    }

    /// <summary>
    /// The reward for reaching <paramref name="cantidad"/> units at a next-unit price of <paramref name="precio"/>,
    /// or 0. The ×2.5 and ×1.5 rewards are worked in single precision; the others are exact 64-bit products.
    /// </summary>
    public static long Recompensa(long precio, int cantidad)
    {
        // No count of 0 or less is a milestone (0 would pass for a multiple of 1000).
        if (cantidad <= 0) return 0;
        if (cantidad is 5 or 10 or 15 or 20 or 30 or 40) return (long)(precio * 2.5f);
        if (cantidad % 1000 == 0) return Por(precio, 20);
        if (cantidad % 1000 == 500) return Por(precio, 10);
        if (cantidad % 100 == 0) return Por(precio, 5);
        if (cantidad % 100 is 25 or 75) return (long)(precio * 1.5f);
        if (cantidad % 100 == 50) return (long)(precio * 2.5f);
        return 0;
    }

    // Exact in 64 bits; a price so high that the product would not fit pays the most a sum can hold.
    private static long Por(long precio, int factor) => precio <= 0 ? 0 : Dinero.Producto(precio, factor);

    /// <summary>Shows the popup with the line's name and the reward, and pays it.</summary>
    public virtual void DineroReward(int i, long dineroReward)
    {
        var panel = Q.ff?.InstPanel(PanelLogro);
        if (panel?.GetComponentInChildren<LogroAparece>(includeInactive: true) is { } popup)
        {
            if (popup.nombreBus is { } n) n.Text = Q.bus[i] is { } bus ? NombreLinea(bus) : "";
            if (popup.mensaje is { } m) m.Text = "+ $ " + NumberFormat.Format(dineroReward, "#,0");
        }
        Q.dinero = Dinero.Suma(Q.dinero, dineroReward);
        ZSM.Play("logroDinero");
    }

    private static string NombreLinea(Business.Bus bus) =>
        Q.ff is { } ff ? ff.Traduce(bus.nombreBus.ToUpperInvariant()) : bus.nombreBus;

    /// <summary>Selling units takes no reward back.</summary>
    public virtual void QuitaUnlocks(int i, int cantidad) { }
}
