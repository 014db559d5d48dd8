namespace Herencia.Life;

/// <summary>
/// A prize button. On the press going down it sets the prize; one that needs a video pays only after the video,
/// and says so when no video can be shown.
/// </summary>
public class Premio_Boton : Component
{
    public Premios.Premio premio = Premios.Premio.no;
    public long cantidadONumero;
    public bool necesitaVerVideo;
    /// <summary>Shown when the prize needs a video and none is available.</summary>
    public GameObject? sinVideoGO;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } b) b.Pressed += _ => OnPress(true);
    }

    public void OnPress(bool presionado)
    {
        if (!presionado) return;
        if (necesitaVerVideo)
        {
            if (!Premios.PideVideo(premio, cantidadONumero))
            {
                if (sinVideoGO is not null) sinVideoGO.SetActive(true);
                // The video service says so itself; without one, the button does.
                else if (S.publi is null && Q.ff is { } ff) ff.Info(ff.Traduce("ofertas.premio.sinVideo"));
                ZSM.Play("nopuede");
            }
            return;
        }
        if (S.premios is not { } p) return;
        p.Premiar((int)premio, cantidadONumero);
        p.Premiar();
    }
}
