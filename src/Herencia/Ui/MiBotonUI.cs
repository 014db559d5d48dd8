namespace Herencia.Ui;

/// <summary>
/// A button with a price: a click charges <see cref="coste"/> in its currency before it runs its actions, and runs
/// nothing when the player cannot pay. Then it flashes.
/// </summary>
public class MiBotonUI : Component
{
    static MiBotonUI() => StaticState.Register(typeof(MiBotonUI), () => current = null);

    /// <summary>The price button whose actions are running (one click never runs another's).</summary>
    public static MiBotonUI? current;

    /// <summary>What the click does once paid.</summary>
    public readonly List<Action> onClick = [];

    public float duracion = 0.4f;
    public float claridad = 0.15f;
    public Divisa divisa;
    public int coste;
    public Sprite? sprite;
    public Color fromColor;
    public Color toColor;
    private TweenColor? _tween;

    protected override void Awake() => sprite ??= GetComponent<Sprite>();

    public void OnClick()
    {
        if (coste > 0 && !Cobra(divisa, coste)) return;

        if (current is null)
        {
            current = this;
            try
            {
                foreach (var accion in onClick.ToArray()) accion();
            }
            finally { current = null; }
        }

        if (duracion != 0f && sprite is not null)
        {
            if (_tween is { IsDestroyed: false, Enabled: true }) Destello.Termina(_tween, sprite);
            toColor = sprite.Color;
            fromColor = Destello.Aclara(toColor, claridad);
            _tween = Destello.Lanza(sprite, fromColor, toColor, duracion);
        }
    }

    /// <summary>Takes the price from the currency; false (with a toast and a sound) when there is not enough.</summary>
    public static bool Cobra(Divisa divisa, int coste)
    {
        long tiene = divisa switch
        {
            Divisa.monedas => Q.monedas,
            Divisa.oro => Q.oro,
            _ => Q.dinero,
        };
        if (tiene < coste)
        {
            Q.ff?.Info(divisa switch
            {
                Divisa.monedas => "Not enough coins!",
                Divisa.oro => "Not enough gold!",
                _ => "Not enough money!",
            });
            ZSM.Play("faltanMonedas");
            return false;
        }
        // Through the wallet: saved at once, and the spending is heard.
        switch (divisa)
        {
            case Divisa.monedas:
                Services.Shop.GastaMonedas(coste);
                break;
            case Divisa.oro:
                Services.Shop.GastaOro(coste);
                break;
            default:
                Services.Shop.GastaDinero(coste);
                break;
        }
        return true;
    }
}
