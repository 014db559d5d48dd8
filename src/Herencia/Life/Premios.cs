using Herencia.Minigames;

namespace Herencia.Life;

/// <summary>Grants the prize waiting for a rewarded video or a prize button.</summary>
public class Premios : Component
{
    public enum Premio
    {
        no = 0,
        monedas = 1,
        oro = 2,
        xp = 3,
        especial = 4,
        recupera = 5,
    }

    /// <summary>The pending prize.</summary>
    public Premio premio = Premio.no;
    /// <summary>Its amount (64-bit: a lost stake can be large), or for <see cref="Premio.especial"/> the number of the special prize.</summary>
    public long cantidadONumero;

    /// <summary>True from the moment a video was asked for this prize until the video ends.</summary>
    public bool esperandoVideo;

    /// <summary>
    /// Set by the video-ads component: shows a rewarded video for the prize and returns true when one started
    /// (it calls <see cref="Premiar()"/> once the video has been watched). Unset while the game has no videos.
    /// </summary>
    public Func<Premio, long, bool>? videoRewarded;

    /// <summary>Set by the video-ads component: whether the "rewardedVideo" placement is ready.</summary>
    public Func<bool>? videoListo;

    /// <summary>Whether a rewarded video could be shown now.</summary>
    public static bool HayVideo() => S.premios?.videoListo?.Invoke() ?? false;

    /// <summary>
    /// Asks for a rewarded video that pays the prize when watched. Returns false, with no prize left pending,
    /// when there is no video to show.
    /// </summary>
    public static bool PideVideo(Premio premio, long cantidadONumero)
    {
        if (S.premios is not { } p) return false;
        // A prize already waiting for its video keeps its place; the new request is refused, not swapped in.
        if (p.esperandoVideo) return false;
        p.Premiar((int)premio, cantidadONumero);
        if (p.videoRewarded?.Invoke(premio, cantidadONumero) == true) return true;
        p.PremioReset();
        return false;
    }

    protected override void Awake() => S.premios = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(S.premios, this)) S.premios = null;
    }

    /// <summary>Only sets the pending prize (before a video).</summary>
    public void Premiar(int premio, long cantidadONumero)
    {
        this.premio = Enum.IsDefined(typeof(Premio), premio) ? (Premio)premio : Premio.no;
        if (this.premio == Premio.no && premio != 0) Log.Error($"ERROR: premio desconocido {premio}.");
        this.cantidadONumero = cantidadONumero;
    }

    /// <summary>Pays the pending prize and clears it.</summary>
    public void Premiar()
    {
        var p = premio;
        long n = cantidadONumero;
        // Cleared first: a prize is paid once even if paying it leads back here.
        PremioReset();
        S.rewardedVideo_IsReady = false;
        switch (p)
        {
            case Premio.monedas:
                if (n <= 0) break;
                if (Q.f?.HasGanado(n) is null)
                {
                    Q.dinero = Dinero.Suma(Q.dinero, n);
                    Q.f?.SumaDineroFx();
                }
                break;
            case Premio.oro:
                if (n <= 0) break;
                if (Q.f?.HasGanadoOro(n) is null)
                {
                    Q.oro = HasGanadoOro.SumaOro(Q.oro, n);
                    Prefs.SetInt("Q.oro", Q.oro);
                }
                break;
            case Premio.recupera:
                if (n <= 0) break;
                if (Q.f?.HasRecuperado(n) is null) Q.dinero = Dinero.Suma(Q.dinero, n);
                break;
            case Premio.especial:
                if (n == 1) Q.ofertas?.FreeOferta_OnClick();
                break;
        }
    }

    /// <summary>No prize pending.</summary>
    public void PremioReset()
    {
        premio = Premio.no;
        cantidadONumero = 0;
        esperandoVideo = false;
    }
}
