namespace Herencia.Sound.Escena;

/// <summary>
/// Plays a named sound of one of the manager's lists on a click (of a button, or a flip of a switch by the player),
/// when first started or each time shown.
/// </summary>
public sealed class ZSM_PlaySound : Component
{
    public enum AutoPlay { OnClick = 0, OnStart = 1, OnActivate = 2 }
    public enum Lista { Buttons = 0, OneShots = 1, Loops = 2, Random3 = 3 }

    public Button? boton;
    /// <summary>A switch on the same object, heard like a button.</summary>
    public Toggle? interruptor;
    public AutoPlay autoPlay = AutoPlay.OnClick;
    public Lista lista = Lista.OneShots;
    public string nombre = "";

    protected override void Awake()
    {
        boton ??= GetComponent<Button>();
        if (boton is null) interruptor ??= GetComponent<Toggle>();
    }

    protected override void OnEnable()
    {
        if (boton is not null) boton.Click += AlClic;
        if (interruptor is not null) interruptor.Changed += AlCambiar;
        if (autoPlay == AutoPlay.OnActivate) StartSequence(CuandoHayaManager());
    }

    protected override void OnDisable()
    {
        if (boton is not null) boton.Click -= AlClic;
        if (interruptor is not null) interruptor.Changed -= AlCambiar;
    }

    private void AlCambiar(Toggle _) => AlClic(null);

    protected override void Start()
    {
        if (autoPlay == AutoPlay.OnStart) Suena();
    }

    private void AlClic(Button? _)
    {
        if (Enabled && autoPlay == AutoPlay.OnClick) Suena();
    }

    // Shown before the manager exists (the first frame of a scene): try again each frame, then play once.
    private IEnumerator CuandoHayaManager()
    {
        while (!ZSM.Existe) yield return null;
        Suena();
    }

    /// <summary>Plays the sound now.</summary>
    public void Suena()
    {
        if (lista == Lista.Buttons) ZSM.PlayButton(nombre);
        else ZSM.Play(nombre);
    }
}
