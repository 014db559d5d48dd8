using Herencia.Engine.Physics3D;

namespace Herencia.Minigames.Ruleta;

/// <summary>
/// The ball. Its body rolls in the wheel's physics; this component draws it where the body is, a touch larger
/// when it rides high on the bowl, and plays the rolling sound at the body's real speed and a knock on every
/// stud or fret it hits.
/// </summary>
public class BolaRuleta : Component, ICollisionListener3D
{
    /// <summary>The tag the pockets recognise the ball by.</summary>
    public const string Tag = "bola";
    /// <summary>The tag of the studs and frets the ball knocks against.</summary>
    public const string TagSaliente = "ruletaSaliente";

    private const float Paso = 360f / ReglasRuleta.Bolsillos;

    /// <summary>The ball's body.</summary>
    public Rigidbody? miRB;
    /// <summary>The roulette it belongs to.</summary>
    public Ruleta? ruleta;
    /// <summary>The drawn ball on the wheel page.</summary>
    public Transform? vistaT;
    /// <summary>The rolling sound is playing.</summary>
    public bool loopPlaying;

    /// <summary>Knocks heard so far (studs and frets).</summary>
    public int Golpes { get; private set; }

    /// <summary>The ball's speed in metres per second.</summary>
    public float Velocidad => miRB?.Velocity.Length() ?? 0f;

    /// <summary>The angle round the wheel of the pocket at a place (0 to 36), in degrees counter-clockwise; the places run clockwise from the top.</summary>
    public static float AnguloDe(int indice) => 90f - indice * Paso;

    protected override void Awake()
    {
        GameObject.Tag = Tag;
        miRB ??= GetComponent<Rigidbody>();
    }

    protected override void OnEnable() => loopPlaying = false;

    protected override void OnDisable() => ParaLoop();

    protected override void OnDestroy() => ParaLoop();

    /// <summary>A knock: the studs and frets sound as hard as the ball hit them.</summary>
    public void OnCollisionEnter3D(in Collision3D c)
    {
        if (c.Other.GameObject.Tag != TagSaliente) return;
        Golpes++;
        ZSM.Play("bola colision", c.RelativeVelocity);
    }

    protected override void FixedUpdate()
    {
        float v = Velocidad;
        if (v > 0.9f)
        {
            if (!loopPlaying)
            {
                ZSM.Play("bola loop");
                loopPlaying = true;
            }
            if (ZSM.loopsDict.TryGetValue("bola loop", out var src))
            {
                src.pitch = Math.Clamp(v * 0.25f, 0.8f, 1.25f);
                src.volume = Math.Clamp(v / 50f, 0f, 1f);
            }
        }
        else if (loopPlaying)
        {
            if (ZSM.loopsDict.TryGetValue("bola loop", out var src)) ZSM.AudioFadeOut(src, 0.05f);
            loopPlaying = false;
        }
    }

    // The drawing follows the body once the frame's physics is done.
    protected override void LateUpdate()
    {
        if (vistaT is null || miRB is null) return;
        var p = miRB.Position;
        var s = MesaRuleta.EnPantalla(p);
        vistaT.LocalPosition = new Vector3(s.X, s.Y, vistaT.LocalPosition.Z);
        float alto = Math.Clamp(p.Y - MesaRuleta.RadioBola, 0f, 0.3f);
        vistaT.LocalScale = Vector3.One * (1f + 0.8f * alto);
    }

    // A closed panel must not leave the rolling sound running.
    private void ParaLoop()
    {
        if (!loopPlaying) return;
        loopPlaying = false;
        ZSM.Stop("bola loop");
    }
}
