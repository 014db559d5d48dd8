namespace Herencia.Ui;

/// <summary>Saves the whole game when the window loses the focus or the application is sent to the background.</summary>
public class AlPerderElFocoConBotonInicio : Component
{
    protected override void OnEnable()
    {
        AppEvents.FocusChanged += OnApplicationFocus;
        AppEvents.PauseChanged += OnApplicationPause;
    }

    protected override void OnDisable()
    {
        AppEvents.FocusChanged -= OnApplicationFocus;
        AppEvents.PauseChanged -= OnApplicationPause;
    }

    public void OnApplicationFocus(bool enfocado)
    {
        if (!enfocado) Exit_GuardaProgreso.Guarda();
    }

    public void OnApplicationPause(bool pausado)
    {
        if (pausado) Exit_GuardaProgreso.Guarda();
    }
}
