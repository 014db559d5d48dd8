using Herencia.Life;
using Herencia.Services.Video;

namespace Herencia.Services;

/// <summary>
/// The only component that talks to the rewarded-video provider (here the game's own rewarded break). It shows the
/// "rewardedVideo" placement and turns the provider's report into the pending prize granted or dropped.
/// </summary>
public class PubliVideoAds : Component
{
    public const string Placement = "rewardedVideo";

    /// <summary>The provider; the rewarded break unless a test or another provider sets one first.</summary>
    public IProveedorVideo? proveedor;

    protected override void Awake()
    {
        Q.publiVideoAds = this;
        S.publiVideoAds = this;
        proveedor ??= new PausaPremiada(() => IsDestroyed ? null : World);
    }

    protected override void Start() => proveedor?.Inicializa(AlTerminar);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.publiVideoAds, this)) Q.publiVideoAds = null!;
        if (ReferenceEquals(S.publiVideoAds, this)) S.publiVideoAds = null!;
    }

    /// <summary>Whether a rewarded video could be shown now.</summary>
    public bool Listo => proveedor?.EstaListo(Placement) ?? false;

    /// <summary>Seconds until the next break can be shown, or null when the provider cannot tell.</summary>
    public float? SegundosHastaListo => proveedor?.SegundosHastaListo(Placement);

    /// <summary>Shows the rewarded placement when it is ready; false when it is not.</summary>
    public bool VideoRewarded()
    {
        if (proveedor is null || !proveedor.EstaListo(Placement)) return false;
        proveedor.Muestra(Placement);
        return true;
    }

    public void Usa_VideoRewarded() => VideoRewarded();

    /// <summary>The provider's report of how a video ended.</summary>
    public void AlTerminar(string placementId, ResultadoVideo resultado)
    {
        if (placementId != Placement) return;
        S.rewardedVideo_IsReady = Listo;
        var premios = S.premios;
        switch (resultado)
        {
            case ResultadoVideo.finished:
                premios?.Premiar();
                break;
            case ResultadoVideo.skipped:
                premios?.PremioReset();
                Abre(Engine.Localization.Localization.Traduce("pausa.saltada"));
                break;
            default:
                premios?.PremioReset();
                Abre(Engine.Localization.Localization.Traduce("pausa.fallo"));
                break;
        }
    }

    internal static void Abre(string texto)
    {
        if (Q.ff is { IsDestroyed: false } ff) ff.InstPanel(Herencia.Ui.Toasts.InfoCentral, texto);
        else Log.Info(texto);
    }
}
