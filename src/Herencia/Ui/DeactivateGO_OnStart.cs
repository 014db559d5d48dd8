namespace Herencia.Ui;

/// <summary>
/// Hides its object when it first starts, and after every scene load while shown, if the scene loaded under half a
/// second ago: an object laid out visible in a scene that belongs hidden when the scene begins.
/// </summary>
public class DeactivateGO_OnStart : Component
{
    public const float Margen = 0.5f;

    private World? _escuchando;

    protected override void OnEnable()
    {
        _escuchando = World;
        World.Scenes.Loaded += AlCargar;
    }

    protected override void OnDisable()
    {
        if (_escuchando is not null) _escuchando.Scenes.Loaded -= AlCargar;
        _escuchando = null;
    }

    protected override void Start() => Oculta();

    private void AlCargar(string _) => Oculta();

    private void Oculta()
    {
        if (World.Clock.TimeAsDouble - World.Scenes.LoadedAt < Margen && GameObject.ActiveSelf) GameObject.SetActive(false);
    }
}
