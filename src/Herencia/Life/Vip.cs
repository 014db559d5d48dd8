namespace Herencia.Life;

/// <summary>The two VIP bars move only between 0.01 and 1.</summary>
public static class Vip
{
    public const float Minimo = 0.01f;
    public const float Maximo = 1f;

    public static void SubeVip(float d) => Q.vip = Math.Clamp(Q.vip + d, Minimo, Maximo);

    public static void SubeVipPareja(float d) => Q.vipPareja = Math.Clamp(Q.vipPareja + d, Minimo, Maximo);
}
