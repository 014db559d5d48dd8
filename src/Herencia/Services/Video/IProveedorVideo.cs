namespace Herencia.Services.Video;

/// <summary>
/// What the game needs of a rewarded-video provider: whether a placement is ready, showing it, and one report of
/// how it ended. <see cref="PubliVideoAds"/> is the only component that talks to one.
/// </summary>
public interface IProveedorVideo
{
    /// <summary>Prepares the provider; the game's identifier is the provider's own business.</summary>
    void Inicializa(Action<string, ResultadoVideo> alTerminar);

    /// <summary>True when <paramref name="placement"/> can be shown now.</summary>
    bool EstaListo(string placement);

    /// <summary>Shows the placement; its end is reported through the callback given to <see cref="Inicializa"/>.</summary>
    void Muestra(string placement);

    /// <summary>Seconds until <paramref name="placement"/> is ready again, or null when the provider cannot tell.</summary>
    float? SegundosHastaListo(string placement) => null;
}
