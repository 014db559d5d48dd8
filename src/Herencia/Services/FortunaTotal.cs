using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Services;

/// <summary>Shows the fortune and the fortune level's name, refreshed twice a second when they change.</summary>
public class FortunaTotal : Component
{
    public Label? fortunaL;
    public Label? millonarioL;
    /// <summary>Seconds between refreshes.</summary>
    public float actualizaCada = 0.5f;
    public long dineroOLD;
    public int fortunaLevelOLD;

    private string _idioma = "";
    private WaitSeconds? _espera;

    private static readonly string[] Claves =
    [
        "UNEMPLOYED", "UNEMPLOYED", "SELF-EMPLOYED", "ENTREPRENEURIAL", "SMALL BUSINESSMAN", "BIG BUSINESSMAN",
        "RICH MAN", "MILLIONAIRE", "MULTIMILLIONAIRE", "THOUSANDMILLIONAIRE", "BILLIONAIRE", "TRILLIONAIRE",
    ];

    /// <summary>The localization key of a level's name.</summary>
    public static string ClaveNivel(FortunaLevel nivel) => (int)nivel is >= 0 and <= 11 ? Claves[(int)nivel] : Claves[0];

    /// <summary>Every level name key, for the checks of the localization table.</summary>
    public static IReadOnlyList<string> ClavesNiveles => Claves;

    protected override void OnEnable() => StartSequence(Refresca(), nameof(Refresca));

    private IEnumerator Refresca()
    {
        yield return null;
        if (Q.f is null) yield break;
        // Values no game holds, so both parts refresh at once.
        dineroOLD = -11111111111;
        fortunaLevelOLD = -1111;
        while (true)
        {
            Actualiza();
            // One wait object for as long as the period holds: nothing new each round.
            if (_espera is null || _espera.Seconds != actualizaCada) _espera = Wait.Seconds(actualizaCada);
            yield return _espera;
        }
    }

    /// <summary>Refreshes what changed.</summary>
    public void Actualiza()
    {
        // A change of language writes the same amount and names the same level anew.
        bool otroIdioma = !string.Equals(_idioma, Loc.CurrentLanguage, StringComparison.Ordinal);
        if (Q.dinero != dineroOLD || otroIdioma)
        {
            dineroOLD = Q.dinero;
            if (Q.gpgFortuna is { } timer) timer.RecalculaFortunaTotal();
            if (fortunaL is not null) fortunaL.Text = "$ " + NumberFormat.Format(Q.fortunaTotal, "#,0");
        }
        if ((int)Q.fortunaLevel != fortunaLevelOLD || otroIdioma)
        {
            fortunaLevelOLD = (int)Q.fortunaLevel;
            _idioma = Loc.CurrentLanguage;
            if (millonarioL is not null && fortunaLevelOLD is >= 0 and <= 11 && Q.ff is { } ff)
                millonarioL.Text = ff.Traduce(Claves[fortunaLevelOLD]);
        }
    }
}
