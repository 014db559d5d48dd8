/*
 * Tints its own sprite as chosen and the rest of its set as unchosen, through the tint shared with
 * ConmutadorColorSP_Onclick, hooking the press on enable and releasing it on disable.
 */
namespace Herencia.Ui;

/// <summary>The tab selector acting when pressed down.</summary>
public class C_ColorSP_OnPress : Component
{
    public Sprite? presionadoSP;
    public Sprite?[] losDemasSP = [null];
    public Color presionadoColor = Color.FromBytes(255, 255, 255, 255);
    public Color losDemasColor = Color.FromBytes(200, 200, 200, 255);
    public bool seleccionadoInicial;
    private readonly PresionDeBoton _presion;

    public C_ColorSP_OnPress() => _presion = new PresionDeBoton(OnPress);

    protected override void Awake() => presionadoSP ??= GetComponent<Sprite>();

    protected override void OnEnable() => _presion.Engancha(this);

    protected override void OnDisable() => _presion.Suelta();

    protected override void Start()
    {
        // An unchosen tab dims only itself, so the initial one stays lit whichever starts first.
        if (seleccionadoInicial) OnPress();
        else if (presionadoSP is not null) presionadoSP.Color = losDemasColor;
    }

    /// <summary>
    /// The set may include presionadoSP itself, since Tinta skips the chosen sprite.
    /// </summary>
    public void OnPress() => ConmutadorColorSP_Onclick.Tinta(presionadoSP, presionadoColor, losDemasSP, losDemasColor);
}
