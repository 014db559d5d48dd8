namespace Herencia.Life;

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
