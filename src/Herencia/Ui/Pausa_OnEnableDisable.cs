namespace Herencia.Ui;

/// <summary>Pauses the game two frames after it is shown and resumes it when hidden.</summary>
public class Pausa_OnEnableDisable : Component
{
    /// <summary>Leaves the game paused on closing when it was opened from the menu.</summary>
    public bool noReanudarSiEstabaEnMenu;

    private bool _pausoYo;

    protected override void OnEnable()
    {
        _pausoYo = false;
        StopSequence(nameof(Pausa));
        StartSequence(Pausa(), nameof(Pausa));
    }

    private IEnumerator Pausa()
    {
        yield return null;
        yield return null;
        while (Q.f is null) yield return null;
        // A game already paused (the game over, another panel) is not this panel's to resume.
        _pausoYo = Q.pantalla != Pantalla.pausa;
        Q.f.PausarJuego();
    }

    protected override void OnDisable()
    {
        StopSequence(nameof(Pausa));
        if (!_pausoYo) return;
        _pausoYo = false;
        if (Q.f is null) return;
        if (noReanudarSiEstabaEnMenu && Q.enMenu) return;
        Q.f.ReanudarJuego();
    }
}
