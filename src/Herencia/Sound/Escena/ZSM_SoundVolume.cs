namespace Herencia.Sound.Escena;

/// <summary>The volume slider of every sound but the music.</summary>
public sealed class ZSM_SoundVolume : ZSM_Volumen
{
    protected override float Volumen => ZSM.soundVol;
    protected override string Clave => ZSM.KeySoundVolume;
    protected override void Aplica(float v, bool guardar) => ZSM.SoundVolume(v, guardar);
}
