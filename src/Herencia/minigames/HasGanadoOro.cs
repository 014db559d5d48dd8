using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.sound;

namespace Herencia.minigames;

/// <summary>The gold-won panel: the bars reach <see cref="Q.oro"/> when the player claims them, once, and fly off.</summary>
public class HasGanadoOro : PanelResultado
{
    public const string Plantilla = "HasGanadoOro";

    /// <summary>The prize in gold bars, set by the opener.</summary>
    public long premio;
    public Label? premioL;
    public GameObject? botonClaimGO;

    // The back key is the answer: the claim of a win, the OK of a loss.
    protected override GameObject? BotonDelBack => botonClaimGO;
    /// <summary>The flying-gold effect shown as the panel closes.</summary>
    public GameObject? oroVolandoGO;

    /// <summary>Set by the first claim; later presses pay nothing.</summary>
    public bool cobrado;

    protected override void AlMostrar()
    {
        RegistraPulsacion(botonClaimGO, BotonClaim_OnClick);
        oroVolandoGO?.SetActive(false);
    }

    protected override void PonCantidad()
    {
        // The gold-bar symbol is the sprite drawn beside the label.
        if (premioL is not null) premioL.Text = "x" + NumberFormat.Format(premio, "#,0");
        ZSM.Play("has ganado");
    }

    /// <summary>The claim button: on its first press going down the gold is added and saved and the panel closes.</summary>
    public void BotonClaim_OnClick(GameObject? go, bool pulsado)
    {
        if (!pulsado || cobrado) return;
        cobrado = true;
        StartSequence(Cobra(), "Claim");
    }

    private IEnumerator Cobra()
    {
        Q.oro = SumaOro(Q.oro, premio);
        Prefs.SetInt("Q.oro", Q.oro);
        ZSM.Play("premio");
        AnimacionCierre();
        oroVolandoGO?.SetActive(true);
        yield return Wait.Seconds(Espera);
        Destruyeme();
    }

    /// <summary>Gold is a 32-bit count: a sum past its range stops at the end of the range instead of turning negative.</summary>
    internal static int SumaOro(int oro, long premio) => (int)Math.Clamp(Dinero.Suma(oro, premio), int.MinValue, int.MaxValue);
}
