namespace Herencia.Life;

/// <summary>Game over: the final panel with the score and the dynasty's totals, then a new game.</summary>
public class GameOverC : Component
{
    /// <summary>The final panel.</summary>
    public GameObject? gameOverGO;
    public Label? scoreL;
    public Label? totalesConseguidosL;

    protected override void Awake() => Q.gameOver = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.gameOver, this)) Q.gameOver = null;
    }

    /// <summary>Starts the game-over sequence.</summary>
    public virtual void GameOver() => StartSequence(GameOverSecuencia(), nameof(GameOver));

    private IEnumerator GameOverSecuencia()
    {
        // Marked and saved first, so a second call (or a restart right now) does not end the game twice.
        if (Q.estoyGameOver) yield break;
        Q.estoyGameOver = true;
        Prefs.SetInt("Q.estoyGameOver", 1);
        yield return null;

        if (Q.f is { } f) f.PausarJuego();
        else Q.pantalla = Pantalla.pausa;
        gameOverGO?.SetActive(true);
        Q.gpgFortuna?.RetiraPopup();
        Cronica.Cronista.GameOver();

        int score = CalculaScore();
        if (scoreL is not null) scoreL.Text = score.ToString(CultureInfo.InvariantCulture);
        if (totalesConseguidosL is not null) totalesConseguidosL.Text = TextoTotales();

        if (Q.identificado)
        {
            Q.gpg?.SubeScore(Services.CatalogoGPG.idFinalScore, score);
            Q.gpgFortuna?.SubeScoresAhora();
        }

        // The new game belongs to its own component; it answers by name.
        if (Q.reset is { } reset) reset.SendMessage("NuevoJuego");
    }

    /// <summary>The dynasty's totals in the player's language, numbers written its way too.</summary>
    public static string TextoTotales()
    {
        bool es = Engine.Localization.Localization.CurrentLanguage == Engine.Localization.Localization.Spanish;
        string fecha = Q.f is { } f ? f.FechaBonita() : "";
        return (es ? "[000000]Duración de la dinastía:  [006EAD]" : "[000000]Dynasty Duration:  [006EAD]")
            + fecha
            + (es ? "\n[000000]Herederos:  " : "\n[000000]Heirs:  ")
            + Q.herederos.ToString(CultureInfo.InvariantCulture)
            + (es ? "     [000000]Divorcios:  " : "     [000000]Divorces:  ")
            + Q.divorcios.ToString(CultureInfo.InvariantCulture)
            + (es ? "\n\n[000000]Fortuna máxima:  [ffbb33]$[006EAD]" : "\n\n[000000]Max. Fortune:  [ffbb33]$[006EAD]")
            + NumberFormat.Format(Q.fortunaAcuMaxPartida, "#,0");
    }

    /// <summary>The final score: the best fortune per day played, with a small random score for a poor game.</summary>
    public virtual int CalculaScore()
    {
        if (Q.diasTotal < 1) return 0;
        // Recomputing the fortune may raise the game's best.
        if (Q.gpgFortuna is { } fortuna) fortuna.RecalculaFortunaTotal();
        else Q.f?.FortunaTotal();
        long m = Q.fortunaAcuMaxPartida;
        long t = Q.diasTotal;
        Int128 q = (Int128)m * 100 / t;
        int score;
        if (q > 2_000_000_000) score = Rand.Range(1_800_000_000, 2_000_000_000);
        else if (m > 100_000) score = (int)q;
        else score = (int)((float)(long)q / 1.2f);
        if (score >= 1 && m >= t) return score;
        return Rand.Range(1, 250);
    }
}
