using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life;

/// <summary>Shared behaviour of the small count badges: hidden at start, refreshed only when the count changes.</summary>
internal static class Insignia
{
    public static void Muestra(GameObject? go, Label? label, int cuenta, bool visible)
    {
        if (label is null) return;
        var w = new Herencia.Engine.Text.SpanText(stackalloc char[12]);
        w.Append(Math.Max(0, cuenta));
        label.SetText(w.Text);
        go?.SetActive(visible);
    }
}

/// <summary>Badge with the number of requests waiting. Put it on an object that stays active; it hides its badge.</summary>
public class notificacionSocial : Component
{
    public GameObject? notiSocialGO;
    public Label? notiSocialLabel;
    public int petisCantidadOLD;

    protected override void Start()
    {
        petisCantidadOLD = 0;
        notiSocialGO?.SetActive(false);
    }

    protected override void Update()
    {
        int n = Q.petisCantidad;
        if (n == petisCantidadOLD) return;
        petisCantidadOLD = n;
        Insignia.Muestra(notiSocialGO, notiSocialLabel, n, n > 0);
    }
}

/// <summary>Badge with the number of lines losing money.</summary>
public class notificacionBus : Component
{
    public GameObject? notiBusGO;
    public Label? notiBusLabel;
    public int busEnRojoOLD;

    protected override void Start()
    {
        busEnRojoOLD = 0;
        notiBusGO?.SetActive(false);
    }

    protected override void Update()
    {
        int n = Q.busEnRojo;
        if (n == busEnRojoOLD) return;
        busEnRojoOLD = n;
        Insignia.Muestra(notiBusGO, notiBusLabel, n, n > 0);
    }
}

/// <summary>
/// Badge with the number of free offers. Offers are unlocked by a rewarded video, so the badge shows only once a
/// video has been ready; without videos it stays hidden rather than promise what cannot be given.
/// </summary>
public class notificacionOfertas : Component
{
    public GameObject? notiOfertasGO;
    public Label? notiOfertasLabel;
    public int ofertasCantidadOLD;
    private bool videoOLD;

    protected override void Start()
    {
        ofertasCantidadOLD = 0;
        videoOLD = false;
        notiOfertasGO?.SetActive(false);
    }

    protected override void Update()
    {
        int n = Q.ofertasCantidad;
        if (!Q.rewardedVideo_Preparado && n > 0 && Premios.HayVideo()) Q.rewardedVideo_Preparado = true;
        // The video becoming ready matters as much as the count: the badge may have to appear with the same count.
        if (n == ofertasCantidadOLD && Q.rewardedVideo_Preparado == videoOLD) return;
        ofertasCantidadOLD = n;
        videoOLD = Q.rewardedVideo_Preparado;
        Insignia.Muestra(notiOfertasGO, notiOfertasLabel, n, n > 0 && Q.rewardedVideo_Preparado);
    }
}
