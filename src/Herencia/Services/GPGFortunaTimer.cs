namespace Herencia.Services;

/// <summary>
/// Keeps the fortune (cash plus the businesses' worth) and the game's best fortune up to date, places the player on
/// the eleven fortune levels with a popup on each change, uploads the periodic scores and, once a year, the
/// dynasty-length achievements.
/// </summary>
public class GPGFortunaTimer : Component
{
    /// <summary>Seconds between fortune checks.</summary>
    public float actualizaCada = 1.3f;
    /// <summary>Cash seen at the last check.</summary>
    public long dineroOLD;

    /// <summary>Seconds the level popup stays.</summary>
    public const float VidaPopup = 4f;

    /// <summary>
    /// Seconds a new level must hold before it is told: a level crossed and crossed back within them (a stake
    /// taken, then won back) pops nothing.
    /// </summary>
    public const float AsientoNivel = 2f;

    // The level the last popup told (or the one the game started on).
    private FortunaLevel _nivelContado;
    private bool _contadoLeido;

    private long _fortunaSubida;
    private int _unidadesSubidas;
    private int _anosSubidos;
    private WaitSeconds? _espera;

    protected override void Awake() => Q.gpgFortuna = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.gpgFortuna, this)) Q.gpgFortuna = null!;
    }

    protected override void OnEnable()
    {
        AppEvents.Quit += AlSalir;
        StartSequence(Empieza(), nameof(Empieza));
    }

    protected override void OnDisable() => AppEvents.Quit -= AlSalir;

    // A peak reached since the last periodic post would otherwise never reach the boards.
    private void AlSalir() => SubeScoresQueCrecieron();

    private IEnumerator Empieza()
    {
        yield return null;
        if (Q.f is null) yield break;
        // Never a real cash figure, so the first check always runs.
        dineroOLD = 1111111111;
        StartSequence(CheckFortuna_Loop(), nameof(CheckFortuna_Loop));
        StartSequence(EnviaScoresAGPG_Loop(), nameof(EnviaScoresAGPG_Loop));
    }

    /// <summary>The fortune level for a fortune, with or without a unit owned.</summary>
    public static FortunaLevel NivelDe(long fortuna, bool tieneUnidades) => fortuna switch
    {
        > 1_000_000_000_000 => FortunaLevel.trillonario,
        > 1_000_000_000 => FortunaLevel.milmillonario,
        > 100_000_000 => FortunaLevel.cienmillonario,
        > 10_000_000 => FortunaLevel.multimillonario,
        > 1_000_000 => FortunaLevel.millonario,
        > 500_000 => FortunaLevel.ricachon,
        > 250_000 => FortunaLevel.granempresario,
        > 100_000 => FortunaLevel.pequenoempresario,
        > 15_000 => FortunaLevel.emprendedor,
        _ => tieneUnidades ? FortunaLevel.autonomo : FortunaLevel.desempleado,
    };

    /// <summary>The fortune: the businesses' worth plus the cash when positive (debt does not lower it); keeps the game's best.</summary>
    public virtual void RecalculaFortunaTotal()
    {
        if (Q.f is { } f) Q.valorGrupoNegocios = f.ValorGrupoNegocios();
        Q.fortunaTotal = Q.valorGrupoNegocios + (Q.dinero > 0 ? Q.dinero : 0);
        if (Q.fortunaAcuMaxPartida < Q.fortunaTotal) Q.fortunaAcuMaxPartida = Q.fortunaTotal;
    }

    private IEnumerator CheckFortuna_Loop()
    {
        while (true)
        {
            CheckFortuna();
            if (_espera is null || _espera.Seconds != actualizaCada) _espera = Wait.Seconds(actualizaCada);
            yield return _espera;
        }
    }

    /// <summary>One fortune check: a changed cash recomputes the fortune and may change the level.</summary>
    public void CheckFortuna()
    {
        if (Q.dinero == dineroOLD) return;
        dineroOLD = Q.dinero;
        RecalculaFortunaTotal();
        if (!_contadoLeido)
        {
            // The level the game was saved on has been told already.
            _contadoLeido = true;
            _nivelContado = Q.fortunaLevel;
        }

        var nivel = NivelDe(Q.fortunaTotal, Q.busCantidadTotal > 0);
        if (nivel == FortunaLevel.desempleado)
        {
            if (Q.fortunaLevel != nivel)
            {
                Q.fortunaLevel = nivel;
                Prefs.SetInt("Q.fortunaLevel", (int)nivel);
            }
            // Back at the start (a new game, nothing left): the next level up is news again.
            _nivelContado = nivel;
            return;
        }
        if (nivel == Q.fortunaLevel) return;
        Q.fortunaLevel = nivel;
        if (!IsSequenceRunning(nameof(FortunaLevelUp))) StartSequence(FortunaLevelUp(), nameof(FortunaLevelUp));

        if (nivel == FortunaLevel.millonario && Q.identificado)
        {
            // Any game's first million counts for the years-to-a-million board (its best is the soonest); the
            // no-bets board takes only games that never bet in the casino.
            Q.gpg?.SubeScore(CatalogoGPG.idFirstTimeMillonaires, AnosCon1DecimalPeroComoInt());
            if (Q.puntuaEnFastest && Q.diasTotal > 700) Q.gpg?.SubeScore(CatalogoGPG.idFastestMillionaires, AnosCon1DecimalPeroComoInt());
        }
    }

    private IEnumerator FortunaLevelUp()
    {
        // The level must hold a moment, and wait while a minigame holds a stake or a result panel shows its amount
        // (a stake near a threshold drops the level and its prize brings it back), or the game is over: the popup
        // covers none of them.
        while (true)
        {
            var visto = Q.fortunaLevel;
            yield return Wait.Seconds(AsientoNivel);
            if (Q.fortunaLevel != visto) continue;
            if (!Ocupado()) break;
            while (Ocupado()) yield return Wait.Seconds(0.25f);
        }
        // The tutorial shows its own steps; a level reached in it is neither shown nor saved.
        if (Q.enTuto)
        {
            _nivelContado = Q.fortunaLevel;
            yield break;
        }
        if (Q.fortunaLevel == _nivelContado || Q.fortunaLevel == FortunaLevel.desempleado) yield break;
        bool baja = Q.fortunaLevel < _nivelContado;
        _nivelContado = Q.fortunaLevel;
        Prefs.SetInt("Q.fortunaLevel", (int)Q.fortunaLevel);
        var popup = World.Templates.Instantiate(Services.FortunaLevelUp.Plantilla, UiRoot.Get(World));
        if (popup is null) yield break;
        popup.GetComponent<FortunaLevelUp>()?.Muestra(baja);
        yield return Wait.Seconds(VidaPopup);
        if (!popup.IsDestroyed) popup.Destroy();
    }

    /// <summary>Takes away a level popup on screen: the game has ended and paused, so its own timer would never run out.</summary>
    public void RetiraPopup()
    {
        if (World.FindPath("UI Root/" + Services.FortunaLevelUp.Plantilla) is { IsDestroyed: false } popup) popup.Destroy();
    }

    // A result panel on screen, a minigame with its stake still in play, or the game-over panel with its score.
    private bool Ocupado()
    {
        if (Q.estoyGameOver) return true;
        foreach (var r in World.FindComponents<Minigames.PanelResultado>())
            if (!r.IsDestroyed && !r.GameObject.IsDestroyed) return true;
        return Minigames.JuegoPendiente.EnJuego(World).Any();
    }

    private IEnumerator EnviaScoresAGPG_Loop()
    {
        if (Q.busCantidadTotal > 5) SubeScoresAhora();
        _fortunaSubida = TopFortunesScore();
        _unidadesSubidas = Q.busCantidadTotal;
        _anosSubidos = AnosCon1DecimalPeroComoInt();
        while (true)
        {
            SubeScoresQueCrecieron();
            yield return Wait.Seconds(Rand.Range(120, 240));
        }
    }

    /// <summary>Posts each periodic score that grew since it was last posted, while signed in.</summary>
    public void SubeScoresQueCrecieron()
    {
        if (!Q.identificado || Q.gpg is not { } gpg) return;
        if (TopFortunesScore() > _fortunaSubida)
        {
            _fortunaSubida = TopFortunesScore();
            gpg.SubeScore(CatalogoGPG.idTopFortunes, _fortunaSubida);
        }
        if (Q.busCantidadTotal > _unidadesSubidas)
        {
            _unidadesSubidas = Q.busCantidadTotal;
            gpg.SubeScore(CatalogoGPG.idNumberOfBusiness, Q.busCantidadTotal);
        }
        int anos = AnosCon1DecimalPeroComoInt();
        if (anos > _anosSubidos)
        {
            _anosSubidos = anos;
            gpg.SubeScore(CatalogoGPG.idLongestDynasties, anos);
        }
    }

    /// <summary>Posts the three periodic scores now (game over, a start with more than five units).</summary>
    public virtual void SubeScoresAhora()
    {
        if (!Q.identificado || Q.gpg is not { } gpg) return;
        gpg.SubeScore(CatalogoGPG.idTopFortunes, TopFortunesScore());
        gpg.SubeScore(CatalogoGPG.idNumberOfBusiness, Q.busCantidadTotal);
        gpg.SubeScore(CatalogoGPG.idLongestDynasties, AnosCon1DecimalPeroComoInt());
    }

    /// <summary>
    /// The dynasty's best fortune in dollars, the figure the game-over panel gives: the board keeps a game's peak,
    /// not whatever the fortune was when the periodic post came round.
    /// </summary>
    public virtual long TopFortunesScore()
    {
        if (Q.fortunaTotal == 0) RecalculaFortunaTotal();
        return Math.Max(Q.fortunaAcuMaxPartida, Q.fortunaTotal);
    }

    /// <summary>The dynasty's length in tenths of years: days over 360, rounded to one decimal, ties to even.</summary>
    public virtual int AnosCon1DecimalPeroComoInt() => AnosCon1Decimal(Q.diasTotal);

    public static int AnosCon1Decimal(int diasTotal)
    {
        float anos = diasTotal / 360f;
        float redondeado = (float)Math.Round(anos, 1, MidpointRounding.ToEven);
        return (int)(redondeado * 10f);
    }

    /// <summary>At a year's end: sends the dynasty-length achievement whose year window holds today, once per saved game.</summary>
    public virtual void AnosDurados_LogrosGPG()
    {
        if (!Q.identificado) return;
        int d = Q.diasTotal;
        if (d is >= 90000 and <= 90359 && !Q.anosDurados250) Envia(ref Q.anosDurados250, "Q.anosDurados250", CatalogoGPG.idAnosDurados250);
        else if (d is >= 36000 and <= 36359 && !Q.anosDurados100) Envia(ref Q.anosDurados100, "Q.anosDurados100", CatalogoGPG.idAnosDurados100);
        else if (d is >= 18000 and <= 18359 && !Q.anosDurados50) Envia(ref Q.anosDurados50, "Q.anosDurados50", CatalogoGPG.idAnosDurados50);
        else if (d is >= 9000 and <= 9359 && !Q.anosDurados25) Envia(ref Q.anosDurados25, "Q.anosDurados25", CatalogoGPG.idAnosDurados25);
        else if (d is >= 1800 and <= 2159 && !Q.anosDurados5) Envia(ref Q.anosDurados5, "Q.anosDurados5", CatalogoGPG.idAnosDurados5);
    }

    private static void Envia(ref bool flag, string clave, string logro)
    {
        Prefs.SetInt(clave, 1);
        flag = true;
        Q.gpg?.SubeLogro(logro, Q.diasTotal / 360);
    }
}
