namespace Herencia.Sound.Escena;

/// <summary>
/// A volume slider of the sound manager: it shows the stored volume each time it is shown, every step of a drag is
/// heard at once and kept in the store, and letting go (or <see cref="SaveVolume"/>) puts it on disk.
/// </summary>
public abstract class ZSM_Volumen : Component
{
    /// <summary>The slider on the same object.</summary>
    public Slider? miSlider;

    private bool _mostrando;

    protected abstract float Volumen { get; }

    protected abstract string Clave { get; }

    protected abstract void Aplica(float v, bool guardar);

    protected override void Awake()
    {
        miSlider ??= GetComponent<Slider>();
        ZSM.Initialize();
    }

    protected override void OnEnable()
    {
        Muestra();
        if (miSlider is null) return;
        miSlider.Changed += AlCambiar;
        miSlider.Released += AlSoltar;
    }

    protected override void OnDisable()
    {
        if (miSlider is null) return;
        miSlider.Changed -= AlCambiar;
        miSlider.Released -= AlSoltar;
    }

    /// <summary>The slider shows the current volume without changing it.</summary>
    public void Muestra()
    {
        if (miSlider is null) return;
        _mostrando = true;
        try { miSlider.Value = Volumen; }
        finally { _mostrando = false; }
    }

    private void AlCambiar(Slider s)
    {
        if (_mostrando) return;
        Aplica(s.Value, false);
        Prefs.SetFloat(Clave, Volumen);
    }

    private void AlSoltar(Slider _) => SaveVolume();

    /// <summary>Applies the slider's volume and saves it.</summary>
    public void SaveVolume()
    {
        if (miSlider is not null) Aplica(miSlider.Value, true);
    }
}
