using Herencia.Life;

namespace Herencia.Services;

/// <summary>
/// What the game calls for a rewarded video: the prize is parked in <see cref="S.premios"/>, then the video is asked
/// for; with none to show the prize is dropped and the player told to try again.
/// </summary>
public class Publi : Component
{
    protected override void Awake()
    {
        S.publi = this;
        if (S.premios is { } p) Conecta(p);
    }

    protected override void Start()
    {
        // The prize dispatcher may wake after this component.
        if (S.premios is { } p) Conecta(p);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(S.publi, this)) S.publi = null!;
    }

    private void Conecta(Premios p)
    {
        p.videoRewarded = VideoRewarded;
        p.videoListo = () => S.publiVideoAds is { IsDestroyed: false } v && v.Listo;
    }

    /// <summary>
    /// Parks the prize and asks for a rewarded video; false when none can be shown. A request while another prize
    /// waits for its video is refused, so the first prize is never overwritten.
    /// </summary>
    public bool VideoRewarded(Premios.Premio premio, long cantidadONumero)
    {
        var premios = S.premios;
        if (premios is null) return false;
        if (premios.esperandoVideo)
        {
            Log.Info("A rewarded video is already on its way; the new request waits its turn.");
            return false;
        }
        premios.Premiar((int)premio, cantidadONumero);
        if (S.publiVideoAds is { IsDestroyed: false } ads)
        {
            premios.esperandoVideo = true;
            if (ads.VideoRewarded()) return true;
        }
        premios.PremioReset();
        Log.Info("Ninguna AdNetwork disponible");
        PubliVideoAds.Abre(TextoSinPausa(S.publiVideoAds is { IsDestroyed: false } v ? v.SegundosHastaListo : null));
        return false;
    }

    /// <summary>
    /// Why no break comes now: how long the rest after the last one still lasts ("the next one is ready in 3 min"),
    /// or, when that is not known, to try again in a moment.
    /// </summary>
    public static string TextoSinPausa(float? segundosQueFaltan)
    {
        static string Tr(string clave) => S.f is { IsDestroyed: false } sf ? sf.Traduce(clave) : Engine.Localization.Localization.Traduce(clave);
        if (segundosQueFaltan is not > 0f) return Tr("No video available.\nTry again in a moment");
        return Tr("pausa.faltan").Replace("{0}", Textos.Duracion(segundosQueFaltan.Value), StringComparison.Ordinal);
    }

    /// <summary>The lost-bet panel's "get it back": a video that returns the stake.</summary>
    public void VideoRewarded_Recupera(long cantidad) => VideoRewarded(Premios.Premio.recupera, cantidad);
}
