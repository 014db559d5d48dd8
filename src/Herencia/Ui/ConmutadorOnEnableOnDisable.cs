namespace Herencia.Ui;

/// <summary>Shows (or hides, by the mode) its objects while it is shown, and the opposite when it is hidden.</summary>
public class ConmutadorOnEnableOnDisable : Component
{
    public OnEnableModo onEnableModo;
    public bool delayOnEnable;
    public GameObject?[] objetos = [null];

    protected override void OnEnable()
    {
        if (delayOnEnable) StartSequence(Tarde(), nameof(Tarde));
        else Pon(true);
    }

    protected override void OnDisable() => Pon(false);

    private IEnumerator Tarde()
    {
        yield return null;
        Pon(true);
    }

    private void Pon(bool mostrado) => Conmutador.Pon(objetos, mostrado == (onEnableModo == OnEnableModo.activa_Objetos));
}
