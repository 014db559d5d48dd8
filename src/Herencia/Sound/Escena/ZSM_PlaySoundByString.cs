/*
 * Listens to the button while enabled, but plays soundName only at the moment autoPlay selects.
 */
namespace Herencia.Sound.Escena;

/// <summary>Plays a sound by its name on a click, when first started or each time shown.</summary>
public sealed class ZSM_PlaySoundByString : Component
{
    public Button? boton;
    public ZSM_PlaySound.AutoPlay autoPlay = ZSM_PlaySound.AutoPlay.OnClick;
    public string soundName = "";

    protected override void Awake() => boton ??= GetComponent<Button>();

    protected override void OnEnable()
    {
        if (boton is not null) boton.Click += AlClic;
        if (autoPlay == ZSM_PlaySound.AutoPlay.OnActivate) StartSequence(CuandoHayaManager());
    }

    protected override void OnDisable()
    {
        if (boton is not null) boton.Click -= AlClic;
    }

    protected override void Start()
    {
        if (autoPlay == ZSM_PlaySound.AutoPlay.OnStart) ZSM.Play(soundName);
    }

    private void AlClic(Button _)
    {
        // The handler is attached in every mode, so this check keeps clicks silent under OnStart
        // and OnActivate.
        if (Enabled && autoPlay == ZSM_PlaySound.AutoPlay.OnClick) ZSM.Play(soundName);
    }

    /// <summary>
    /// OnEnable can run before the manager exists, so this checks once a frame and plays when it
    /// does.
    /// </summary>
    private IEnumerator CuandoHayaManager()
    {
        while (!ZSM.Existe) yield return null;
        ZSM.Play(soundName);
    }
}
