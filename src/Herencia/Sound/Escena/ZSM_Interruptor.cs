namespace Herencia.Sound.Escena;

/// <summary>
/// An on/off switch of the sound manager on a toolkit switch: it shows the stored state when shown and after each
/// change (white while on, grey with <see cref="offButtonGO"/> shown while off) and applies a flip of the switch.
/// </summary>
public abstract class ZSM_Interruptor : Component
{
    public static readonly Color ColorOn = new(1f, 1f, 1f, 1f);
    public static readonly Color ColorOff = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The switch on the same object.</summary>
    public Toggle? boton;
    /// <summary>Tinted by the state; none leaves the switch's own look.</summary>
    public Sprite? botonImagen;
    /// <summary>Shown only while off.</summary>
    public GameObject? offButtonGO;

    /// <summary>The manager's setting this switch shows.</summary>
    protected abstract bool Estado { get; }

    /// <summary>What a flip to <paramref name="on"/> does.</summary>
    protected abstract void Cambia(bool on);

    protected override void Awake()
    {
        boton ??= GetComponent<Toggle>();
        ZSM.Initialize();
    }

    // Shown each time the panel opens, so the switch never shows a stale state for a frame.
    protected override void OnEnable()
    {
        Muestra(Estado);
        if (boton is not null) boton.Changed += AlCambiar;
    }

    protected override void OnDisable()
    {
        if (boton is not null) boton.Changed -= AlCambiar;
    }

    private void AlCambiar(Toggle t) => Cambia(t.IsOn);

    /// <summary>The switch, its tint and its off-object show <paramref name="on"/>, without acting on it.</summary>
    public void Muestra(bool on)
    {
        boton?.Set(on, notify: false);
        if (botonImagen is not null) botonImagen.Color = on ? ColorOn : ColorOff;
        offButtonGO?.SetActive(!on);
    }
}
