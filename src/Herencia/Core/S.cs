using Herencia.Life;
using Herencia.Services;

namespace Herencia.Core;

/// <summary>Small second blackboard for the ads and prizes code.</summary>
public sealed class S : Component
{
    public static FF? f;
    public static Premios? premios;
    public static Publi? publi;
    public static PubliVideoAds? publiVideoAds;
    public static bool rewardedVideo_IsReady;

    static S()
    {
        Init();
        StaticState.Register(typeof(S), Init);
    }

    /// <summary>Puts every static field of S back to its start value (also done by <see cref="Q.ResetStatics"/>).</summary>
    public static void ResetStatics() => Init();

    private static void Init()
    {
        f = null;
        premios = null;
        publi = null;
        publiVideoAds = null;
        rewardedVideo_IsReady = false;
    }
}
