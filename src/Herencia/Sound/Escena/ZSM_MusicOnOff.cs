namespace Herencia.Sound.Escena;

/// <summary>The music switch: a flip switches the music on or off, stored at once.</summary>
public sealed class ZSM_MusicOnOff : ZSM_Interruptor
{
    protected override bool Estado => ZSM.music;

    protected override void Cambia(bool on)
    {
        ZSM.Music(on);
        Muestra(ZSM.music);
    }
}
