namespace Herencia.Minigames.Coches;

/// <summary>
/// The car's sounds, by name through the sound manager: the engine loop whose pitch rises with the speed, the
/// skidding loop while out of control, and the one-shots of crashes, brakes, pickups and the explosion. Both loops
/// stop with the race.
/// </summary>
public class MiCocheSonidos : Component
{
    public const string Motor = "coche motor";
    public const string SinControl = "coche sin control";
    public const string ChoqueCoche = "coche choque";
    public const string Frenada = "coche frenazo";
    public const string Barrera = "coche barrera";
    public const string Tiempo = "coche tiempo extra";
    public const string Explosion = "coche explosion";

    public ConducirCoche? conducirCoche;
    public bool usandoAcelera;
    public bool usandoNoControla;

    private bool _motor;
    private bool _sinControl;

    protected override void OnEnable()
    {
        usandoAcelera = false;
        usandoNoControla = false;
        PonMotor(true);
    }

    protected override void OnDisable()
    {
        PonMotor(false);
        PonSinControl(false);
    }

    private void PonMotor(bool si)
    {
        if (si == _motor) return;
        _motor = si;
        if (si) { ZSM.Play(Motor); ZSM.SetPitch(Motor, 1f); }
        else ZSM.Stop(Motor);
    }

    private void PonSinControl(bool si)
    {
        if (si == _sinControl) return;
        _sinControl = si;
        if (si) ZSM.Play(SinControl); else ZSM.Stop(SinControl);
    }

    /// <summary>The engine's pitch at a speed: 1 at cruising, 2.5 at full speed.</summary>
    public static float Tono(float normal, float maximo, float velo) => Math.Clamp(1f + 1.5f * MatesCarrera.InverseLerp(normal, maximo, velo), 1f, 2.5f);

    public void Acelera()
    {
        if (usandoAcelera || conducirCoche is not { controla: true }) return;
        usandoAcelera = true;
        StartSequence(Acelera_IE(), nameof(Acelera_IE));
    }

    private IEnumerator Acelera_IE()
    {
        PonSinControl(false);
        PonMotor(true);
        var c = conducirCoche!;
        float ultimo = -1;
        while (c.controla)
        {
            float tono = Tono(c.veloPlayerNormal, c.veloPlayerAcelerando, c.veloPlayer);
            if (MathF.Abs(tono - ultimo) > 0.01f) { ZSM.SetPitch(Motor, tono); ultimo = tono; }
            yield return null;
        }
        usandoAcelera = false;
    }

    public void NoControla()
    {
        if (usandoNoControla || conducirCoche is not { controla: false }) return;
        usandoNoControla = true;
        StartSequence(NoControla_IE(), nameof(NoControla_IE));
    }

    private IEnumerator NoControla_IE()
    {
        var c = conducirCoche!;
        PonMotor(false);
        PonSinControl(true);
        while (!c.controla) yield return null;
        // Control always comes back at cruising speed, with the engine running again.
        c.veloPlayer = c.veloPlayerNormal;
        PonSinControl(false);
        PonMotor(true);
        usandoNoControla = false;
    }

    public void Frenazo() => ZSM.Play(Frenada);
    public void Choque() => ZSM.Play(ChoqueCoche);
    public void ChoqueBarrera() => ZSM.Play(Barrera);
    public void TiempoExtra() => ZSM.Play(Tiempo);
    public void Explota() => ZSM.Play(Explosion);
}
