namespace Herencia.Minigames.Coches;

/// <summary>
/// The road's scroll: its pattern slides down at half a step at cruising speed and one and a half at full speed.
/// The pattern (lane marks, verges) is one texture tall, so wrapping the offset at ±1 is seamless.
/// </summary>
public class Carretera : Component
{
    /// <summary>The pattern that slides; its local y is the texture offset times <see cref="altoTextura"/>.</summary>
    public Transform? carreteraSP;
    /// <summary>The texture offset (y of the texture rectangle).</summary>
    public float carreteraUV;
    public ConducirCoche? conducirCoche;
    public float multiplicador = 0.25f;
    public float velocidadCarretera;
    /// <summary>How tall one texture is, in the road's units.</summary>
    public float altoTextura = 1400f;

    protected override void OnEnable()
    {
        StopSequence(nameof(CarreteraVelo));
        StartSequence(CarreteraVelo(), nameof(CarreteraVelo));
    }

    /// <summary>The scroll rate at a speed, in textures per second before the multiplier.</summary>
    public static float Velocidad(ConducirCoche c) => MatesCarrera.InverseLerp(c.veloPlayerNormal, c.veloPlayerAcelerando, c.veloPlayer) + 0.5f;

    /// <summary>How far the road moves down this frame, in the road's units (what rides on it moves with it).</summary>
    public float Avance { get; private set; }

    private IEnumerator CarreteraVelo()
    {
        while (true)
        {
            if (conducirCoche is not null)
            {
                velocidadCarretera = Velocidad(conducirCoche);
                float paso = World.Clock.DeltaTime * velocidadCarretera * multiplicador;
                Avance = paso * altoTextura;
                carreteraUV += paso;
                if (carreteraUV <= -1f || carreteraUV >= 1f) carreteraUV = 0f;
                if (carreteraSP is not null)
                {
                    var p = carreteraSP.LocalPosition;
                    carreteraSP.LocalPosition = new Vector3(p.X, -carreteraUV * altoTextura, p.Z);
                }
            }
            yield return null;
        }
    }
}
