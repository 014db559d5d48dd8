namespace Herencia.Services;

/// <summary>
/// The wallet: cash, gold and coins are spent and given through it, each change is saved at once, and spending plays
/// "gastaMonedas". It does not check balances: price buttons check first and refuse with their own message.
/// </summary>
public class Shop : Component
{
    protected override void Awake() => Q.shop = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.shop, this)) Q.shop = null!;
    }

    public static void GastaDinero(long cantidad)
    {
        Q.dinero = Dinero.Resta(Q.dinero, cantidad);
        GuardaDinero();
        ZSM.Play("gastaMonedas");
    }

    public static void GastaOro(int cantidad)
    {
        Q.oro -= cantidad;
        Prefs.SetInt("Q.oro", Q.oro);
        ZSM.Play("gastaMonedas");
    }

    public static void GastaMonedas(int cantidad)
    {
        Q.monedas -= cantidad;
        Prefs.SetInt("Q.monedas", Q.monedas);
        ZSM.Play("gastaMonedas");
    }

    public static void DameDinero(long cantidad)
    {
        Q.dinero = Dinero.Suma(Q.dinero, cantidad);
        GuardaDinero();
    }

    /// <summary>Adds gold; the count stops at the top of its range instead of wrapping.</summary>
    public static void DameOro(int cantidad)
    {
        Q.oro = cantidad > 0 && Q.oro > int.MaxValue - cantidad ? int.MaxValue : Q.oro + cantidad;
        Prefs.SetInt("Q.oro", Q.oro);
    }

    public void DameDineroGratis_Debug() => DameDinero(1600);

    public void MoneasReset_Debug()
    {
        Q.monedas = 0;
        Prefs.SetInt("Q.monedas", 0);
    }

    // Cash is saved as the decimal text of its 64-bit value, as the saved game keeps it.
    private static void GuardaDinero() => EstadoGuardado.GuardaLong("Q.dinero", Q.dinero);
}
