namespace Herencia.Life;

/// <summary>
/// The murder panel ("Asesinado_PF"): the robbers the player would not pay have shot him. A shot is heard; OK shrinks
/// the window, fades the dark background and leads to the heir choice.
/// </summary>
public class Asesinado : AvisoModal
{
    public const string Panel = "Asesinado_PF";
    public const string Sonido = "disparo";

    public GameObject? botonOkGO;

    protected override void Start()
    {
        Cronica.Cronista.Asesinado();
        AlHacerClic(botonOkGO, BotonOk_OnClick);
        StartSequence(Disparo(), nameof(Disparo));
    }

    private IEnumerator Disparo()
    {
        yield return null;
        ZSM.Play(Sonido);
    }

    /// <summary>Closes the panel and opens the heir choice. Pressed again while closing it does nothing more: one murder, one heir panel.</summary>
    public void BotonOk_OnClick() => CierraYDespues(() => Q.ff?.InstPanel(EligeHeredero.Panel));
}
