namespace Herencia.Ui;

/// <summary>Hides every object of the list when created.</summary>
public class DeactivateObjects_OnAwake : Component
{
    public GameObject?[] objects = [];

    protected override void Awake() => Conmutador.Pon(objects, false);
}
