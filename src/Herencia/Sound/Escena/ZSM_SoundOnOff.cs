namespace Herencia.Sound.Escena;

/// <summary>
/// The sound switch: a flip switches every sound but the music on or off. Switching off waits for the switch's own
/// click to be heard first (a button click 0.1 s, another sound its length), so the last sound is not cut.
/// </summary>
public sealed class ZSM_SoundOnOff : ZSM_Interruptor
{
    public const float EsperaClic = 0.1f;

    protected override bool Estado => ZSM.sound;

    private const string SecuenciaAplica = "ZSM_SoundOnOff.Aplica";

    protected override void Cambia(bool on)
    {
        ZSM.zsm?.StopSequence(SecuenciaAplica);
        float espera = on || !ZSM.sound ? 0f : EsperaDelClic(GetComponent<ZSM_PlaySound>());
        if (espera <= 0f || ZSM.zsm is null)
        {
            ZSM.Sound(on);
            Muestra(ZSM.sound);
        }
        // On the persistent manager: the panel may close before the click has ended, and the switch must still act.
        else ZSM.zsm.StartSequence(Aplica(on, espera), SecuenciaAplica);
    }

    /// <summary>How long the click of <paramref name="clic"/> lasts; 0 with none.</summary>
    public static float EsperaDelClic(ZSM_PlaySound? clic) => clic switch
    {
        null => 0f,
        { lista: ZSM_PlaySound.Lista.Buttons } => EsperaClic,
        _ => ZSM.SoundLength(clic.nombre),
    };

    private IEnumerator Aplica(bool on, float espera)
    {
        yield return Wait.Seconds(espera);
        ZSM.Sound(on);
        if (!IsDestroyed) Muestra(ZSM.sound);
    }
}
