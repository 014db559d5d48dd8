namespace Herencia.sound.escena;

/// <summary>A button that skips to another song of the current place.</summary>
public sealed class ZSM_ChangeSong : ui.AlPulsarBoton
{
    public override void Pulsa() => ZSM.ChangeSong();
}
