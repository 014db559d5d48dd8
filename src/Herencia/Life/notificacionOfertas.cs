namespace Herencia.Life;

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
