namespace Herencia.Ui;

/// <summary>
/// A tab selector: the click tints its sprite with <see cref="clicladoColor"/> and every other sprite of the set with
/// <see cref="losDemasColor"/>.
/// </summary>
public class ConmutadorColorSP_Onclick : Component
{
    public Sprite? clickadoSP;
    public Sprite?[] losDemasSP = [null];
    public Color clicladoColor = Color.FromBytes(255, 255, 255, 255);
    public Color losDemasColor = Color.FromBytes(200, 200, 200, 255);
    public bool seleccionadoInicial;

    protected override void Awake() => clickadoSP ??= GetComponent<Sprite>();

    protected override void Start()
    {
        if (seleccionadoInicial) OnClick();
        else if (clickadoSP is not null) clickadoSP.Color = losDemasColor;
    }

    public void OnClick() => Tinta(clickadoSP, clicladoColor, losDemasSP, losDemasColor);

    internal static void Tinta(Sprite? elegido, Color colorElegido, Sprite?[] losDemas, Color colorDemas)
    {
        if (elegido is not null) elegido.Color = colorElegido;
        foreach (var sp in losDemas)
            if (sp is { IsDestroyed: false } && sp != elegido) sp.Color = colorDemas;
    }
}
