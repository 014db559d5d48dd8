namespace Herencia.Minigames;

/// <summary>A result panel with a prize to claim: the claim button pays it on its first press going down, once.</summary>
public abstract class PanelCobro : PanelResultado
{
    public GameObject? botonClaimGO;

    /// <summary>Set by the first claim; later presses pay nothing.</summary>
    public bool cobrado;

    // The back key is the answer: the claim.
    protected override GameObject? BotonDelBack => botonClaimGO;

    protected override void AlMostrar() => RegistraPulsacion(botonClaimGO, BotonClaim_OnClick);

    /// <summary>The claim button: on its first press going down the prize is paid and the panel closes.</summary>
    public void BotonClaim_OnClick(GameObject? go, bool pulsado)
    {
        if (!pulsado || cobrado) return;
        cobrado = true;
        StartSequence(Cobra(), "Claim");
    }

    /// <summary>Pays the prize and closes the panel.</summary>
    protected abstract IEnumerator Cobra();
}
