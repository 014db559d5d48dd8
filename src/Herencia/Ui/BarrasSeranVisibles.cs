namespace Herencia.Ui;

/// <summary>Shows the business bars, or hides them, on a click.</summary>
public class BarrasSeranVisibles : Component
{
    public bool barrasSeranVisibles;

    public void OnClick() => ActualizarBarras(barrasSeranVisibles);

    public static void ActualizarBarras(bool visibles)
    {
        for (int i = 1; i <= 10; i++)
            if (Q.bus[i] is { } bus) bus.visible = visibles;
    }
}
