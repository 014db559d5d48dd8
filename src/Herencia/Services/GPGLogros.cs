namespace Herencia.Services;

/// <summary>
/// Decides the achievements for business units, divorces and heirs, and reports them through <see cref="GPG"/>
/// while the player is signed in. The first report of the scene also makes up for thresholds passed while signed out.
/// </summary>
public class GPGLogros : Component
{
    /// <summary>The catch-up check has run in this scene.</summary>
    public bool logrosInicioChequeados;

    protected override void Awake() => Q.gpgLogros = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.gpgLogros, this)) Q.gpgLogros = null!;
    }

    /// <summary>Told the units owned over all lines as they rise.</summary>
    public virtual void LogroBusCantidadTotal(int busCantidadTotalActual)
    {
        if (!Q.identificado) return;
        CheckLogrosIniciales_ParaJugadoresAntiguos();
        foreach (var (unidades, id) in CatalogoGPG.LogrosNegocios)
            if (busCantidadTotalActual == unidades)
            {
                Q.gpg?.SubeLogro(id);
                return;
            }
    }

    /// <summary>After a divorce has been counted in <see cref="Q.divorcios"/>.</summary>
    public virtual void CantidadDeDivorcios()
    {
        if (!Q.identificado) return;
        CheckLogrosIniciales_ParaJugadoresAntiguos();
        if (Q.divorcios == 5) Q.gpg?.SubeLogro(CatalogoGPG.idDivorcios5);
        else if (Q.divorcios == 2) Q.gpg?.SubeLogro(CatalogoGPG.idDivorcios2);
    }

    /// <summary>An heir took over: one step on each heir achievement.</summary>
    public virtual void CantidadDeHerencias()
    {
        if (!Q.identificado) return;
        Q.gpg?.SubeLogro(CatalogoGPG.idHerenciasA, 1);
        Q.gpg?.SubeLogro(CatalogoGPG.idHerenciasB, 1);
    }

    /// <summary>Once per scene: unlocks every unit and divorce achievement the game already earned.</summary>
    public virtual void CheckLogrosIniciales_ParaJugadoresAntiguos()
    {
        if (!Q.identificado || logrosInicioChequeados) return;
        logrosInicioChequeados = true;
        foreach (var (unidades, id) in CatalogoGPG.LogrosNegocios)
            if (Q.busCantidadTotal >= unidades) Q.gpg?.SubeLogro(id);
        if (Q.divorcios > 4) Q.gpg?.SubeLogro(CatalogoGPG.idDivorcios5);
        if (Q.divorcios > 1) Q.gpg?.SubeLogro(CatalogoGPG.idDivorcios2);
    }
}
