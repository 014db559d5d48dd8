namespace Herencia.Services;

/// <summary>
/// Asks now and then for a rating of the game on its project page: 300 s into the first use, 60 s into every fifth
/// use, never after "No, thanks", at most once a run, and not at all when the settings give no page.
/// </summary>
public class RateUs : Component
{
    public const string Panel = "RateUs";
    public const string ClaveNoThanks = "RateUs_NoThanks";
    public const string ClaveLater = "RateUs_Later";

    public float tiempoDeEspera;

    protected override void Start() => StartSequence(Programa(), nameof(Programa));

    /// <summary>Seconds to wait before asking on use number <paramref name="usos"/>; null: no prompt this time.</summary>
    public static float? Espera(int usos, bool noThanks, bool later)
    {
        if (noThanks && !later) return null;
        if (usos == 1) return 300f;
        if (usos > 0 && usos % 5 == 0) return 60f;
        return null;
    }

    private IEnumerator Programa()
    {
        yield return null;
        if (string.IsNullOrWhiteSpace(Ajustes.Actuales.rateUsUrl)) yield break;
        var espera = Espera(Q.appUsos, Prefs.GetInt(ClaveNoThanks) == 1, Prefs.GetInt(ClaveLater) == 1);
        if (espera is not { } segundos) yield break;
        tiempoDeEspera = segundos;
        yield return Wait.RealSeconds(segundos);
        while (Q.enEvento) yield return Wait.RealSeconds(2f);
        Q.ff?.InstPanel(Panel);
    }
}
