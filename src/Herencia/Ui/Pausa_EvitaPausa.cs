namespace Herencia.Ui;

/// <summary>Keeps the game paused for as long as it is active.</summary>
public class Pausa_EvitaPausa : Component
{
    protected override void Update()
    {
        if (Q.f is not null && Q.pantalla != Pantalla.pausa) Q.f.PausarJuego();
    }
}
