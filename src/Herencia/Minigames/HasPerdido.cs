namespace Herencia.Minigames;

/// <summary>
/// The money-lost panel. It confirms a loss already taken (the stake left the cash when it was paid): OK closes it
/// with the loss effect, and "avoid" asks for a rewarded video that gives the money back through the recovered panel.
/// </summary>
public class HasPerdido : PanelResultado
{
    public const string Plantilla = "HasPerdido";
    /// <summary>Sent to the video-ads object with the amount to give back when the video is watched.</summary>
    public const string MensajeVideo = "VideoRewarded_Recupera";

    /// <summary>The dollars lost, set by the opener.</summary>
    public long dineroApostado;
    public Label? dineroApostadoL;
    public GameObject? botonOkGO;

    // The back key is the answer: the claim of a win, the OK of a loss.
    protected override GameObject? BotonDelBack => botonOkGO;
    public GameObject? botonAvoidGO;
    public bool okPresionado1VezYa;
    public bool avoidPresionado1VezYa;

    protected override void AlMostrar()
    {
        okPresionado1VezYa = false;
        avoidPresionado1VezYa = false;
        RegistraPulsacion(botonOkGO, BotonOk_OnPress);
        RegistraPulsacion(botonAvoidGO, BotonAvoid_OnPress);
    }

    protected override void PonCantidad()
    {
        if (dineroApostadoL is not null) dineroApostadoL.Text = "$ " + NumberFormat.Format(dineroApostado, "#,0");
        ZSM.Play("has perdido");
    }

    // One answer per panel: once OK or avoid has acted the other does nothing either.
    private bool Respondido => okPresionado1VezYa || avoidPresionado1VezYa;

    /// <summary>OK: the loss stands; the cash is saved as it is and the panel closes after 1.2 s and a frame.</summary>
    public void BotonOk_OnPress(GameObject? go, bool pulsado)
    {
        if (!pulsado || Respondido) return;
        okPresionado1VezYa = true;
        StartSequence(Ok(), "Ok");
    }

    private IEnumerator Ok()
    {
        EstadoGuardado.GuardaLong("Q.dinero", Q.dinero);
        AnimacionCierre();
        Q.f?.RestaDineroFx();
        yield return Wait.Seconds(Espera);
        yield return null;
        Destruyeme();
    }

    /// <summary>Avoid: a rewarded video may give the money back; the panel goes at once.</summary>
    public void BotonAvoid_OnPress(GameObject? go, bool pulsado)
    {
        if (!pulsado || Respondido) return;
        avoidPresionado1VezYa = true;
        PideVideo(dineroApostado);
        StartSequence(Avoid(), "Avoid");
    }

    /// <summary>
    /// Asks the video-ads object for a video that gives <paramref name="cantidad"/> back. With no video service the
    /// loss stands and the player is told so.
    /// </summary>
    public static void PideVideo(long cantidad)
    {
        if (S.publi is { IsDestroyed: false } publi)
        {
            publi.GameObject.SendMessage(MensajeVideo, cantidad);
            return;
        }
        Log.Info("No video service: the loss of " + cantidad + " stands.");
        Q.ff?.Info(Q.ff.Traduce("mini.sinVideo"));
        ZSM.Play("nopuede");
    }

    private IEnumerator Avoid()
    {
        yield return null;
        Destruyeme();
    }
}
