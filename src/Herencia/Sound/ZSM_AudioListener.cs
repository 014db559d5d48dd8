namespace Herencia.Sound;

/// <summary>The one listener: positioned sounds are heard relative to where it stands.</summary>
public sealed class ZSM_AudioListener : Component
{
    protected override void LateUpdate()
    {
        if (ZSM.SalidaOrNull is { } salida) salida.ListenerPosition = Transform.Position;
    }
}
