namespace Herencia.Services.Promo;

/// <summary>The promo codes' rewards, one method per code, paid through the won panels.</summary>
public class PromoCodePremios : Component
{
    public const string Lanzamiento = nameof(CodigoLanzamiento);

    private static readonly HashSet<string> Mensajes =
    [
        nameof(CodigoLanzamiento), nameof(Codigo_Dinero1), nameof(Codigo_Dinero2), nameof(Codigo_Dinero3),
        nameof(Codigo_Oro1), nameof(Codigo_Oro2), nameof(Codigo_Oro3),
    ];

    /// <summary>True for the name of a reward of this component (a settings file cannot send any other message).</summary>
    public static bool Existe(string mensaje) => Mensajes.Contains(mensaje);

    public void CodigoLanzamiento() => Q.f?.HasGanado(2000);
    public void Codigo_Dinero1() => Q.f?.HasGanado(50000);
    public void Codigo_Dinero2() => Q.f?.HasGanado(100000);
    public void Codigo_Dinero3() => Q.f?.HasGanado(1000000);
    public void Codigo_Oro1() => Q.f?.HasGanadoOro(50);
    public void Codigo_Oro2() => Q.f?.HasGanadoOro(150);
    public void Codigo_Oro3() => Q.f?.HasGanadoOro(500);
}
