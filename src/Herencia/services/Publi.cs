using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.life;

namespace Herencia.services;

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
        PubliVideoAds.Abre(S.f is { IsDestroyed: false } sf ? sf.Traduce("No video available.\nTry again in a moment") :
            Engine.Localization.Localization.Traduce("No video available.\nTry again in a moment"));
        return false;
    }

    /// <summary>The lost-bet panel's "get it back": a video that returns the stake.</summary>
    public void VideoRewarded_Recupera(long cantidad) => VideoRewarded(Premios.Premio.recupera, cantidad);
}
