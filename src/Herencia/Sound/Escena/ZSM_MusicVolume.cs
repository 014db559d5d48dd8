/*
 * Ties the slider handling of ZSM_Volumen to the manager's music volume, its store key and its
 * setter.
 */
namespace Herencia.Sound.Escena;

/// <summary>The music volume slider.</summary>
public sealed class ZSM_MusicVolume : ZSM_Volumen
{
    protected override float Volumen => ZSM.musicVol;
    protected override string Clave => ZSM.KeyMusicVolume;
    protected override void Aplica(float v, bool guardar) => ZSM.MusicVolume(v, guardar);
}
