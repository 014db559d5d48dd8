/*
 * Tints its own sprite as the chosen tab and dims those in losDemasSP when the button on the same
 * object is pressed down; selectors keep no shared selection, so each lists its siblings.
 */
namespace Herencia.ui;

/// <summary>The tab selector acting when pressed down.</summary>
public class C_ColorSP_OnPress : Component
{
    public Sprite? presionadoSP;
    public Sprite?[] losDemasSP = [null];
    public Color presionadoColor = Color.FromBytes(255, 255, 255, 255);
    public Color losDemasColor = Color.FromBytes(200, 200, 200, 255);
    public bool seleccionadoInicial;
    private Button? _boton;

    protected override void Awake() => presionadoSP ??= GetComponent<Sprite>();

    protected override void OnEnable()
    {
        // Kept in a field so OnDisable unsubscribes from this same button.
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    protected override void Start()
    {
        // An unselected tab dims only its own sprite, so the selected one stays bright whichever
        // starts first.
        if (seleccionadoInicial) OnPress();
        else if (presionadoSP is not null) presionadoSP.Color = losDemasColor;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress() => ConmutadorColorSP_Onclick.Tinta(presionadoSP, presionadoColor, losDemasSP, losDemasColor);
}
