using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The player's driving: holding the finger down ramps the speed up to full and lifts the car up the road, letting go
/// ramps it back to cruising; the car steers sideways towards the finger only while accelerating. Speed drives the
/// distance, the traffic, the road and the engine's pitch.
/// </summary>
public class ConducirCoche : Component
{
    public const float MinX = -233f;
    public const float MaxXObjetivo = 250f;
    public const float MaxX = 260f;
    public const float DuracionAcelera = 2.5f;
    public const float DuracionFrena = 1f;

    public bool controla;
    public float veloPlayer;
    public bool acelerando;
    public float veloPlayerNormal = 10f;
    public float veloPlayerAcelerando = 1000f;
    public float acelerandoPosY;
    public float frenandoPosY = -300f;
    public Ease curveAcelera = Ease.Linear;
    public Ease curveFrena = Ease.Linear;
    public Transform? cocheT;
    public Label? distanciaL;
    public MiCocheSonidos? miCocheSonidos;
    public MiCoche? miCoche;
    public CarreraCoches? carrera;
    public float distanciaRecorrida;
    public float velocidadLateral;
    public bool moviendoLateralmente;
    public bool miLerpAceleracionIniciado;
    public bool miLerpDesaceleracionIniciado;
    /// <summary>The speed as last seen by the control check (a developer aid).</summary>
    public float veloDebug;
    /// <summary>Where the finger was last, in UI space.</summary>
    public Vector2 toque;

    private float _distanciaMostrada = -1f;

    protected override void Awake()
    {
        carrera ??= GameObject.GetComponentInParent<CarreraCoches>();
    }

    protected override void OnEnable()
    {
        controla = true;
        veloPlayer = veloPlayerNormal;
        distanciaRecorrida = 0;
        acelerando = false;
        moviendoLateralmente = false;
        miLerpAceleracionIniciado = false;
        miLerpDesaceleracionIniciado = false;
        _distanciaMostrada = -1f;
        StartSequence(ControlaVelocidad(), nameof(ControlaVelocidad));
        StartSequence(DistanciaRecorrida(), nameof(DistanciaRecorrida));
        if (distanciaL is not null) distanciaL.Text = "0";
    }

    /// <summary>Kilometres in the race's format (two decimals).</summary>
    public static string Km(float d) => NumberFormat.Format(d, "0.00");

    /// <summary>Kilometres per second at a speed: a tenth of the speed per thousand below 100, per ten thousand from 100 on.</summary>
    public static float KmPorSegundo(float velo) => velo / (velo < 100f ? 1000f : 10000f);

    /// <summary>Sideways speed: 200 at cruising speed, 600 at full speed.</summary>
    public float VelocidadLateral() => 200f + 400f * MatesCarrera.InverseLerp(veloPlayerNormal, veloPlayerAcelerando, veloPlayer);

    protected override void Update()
    {
        veloDebug = veloPlayer;
        var rb = miCoche?.miRB;
        if ((miCoche?.colisionando ?? false) || (rb is not null && !rb.IsKinematic))
        {
            controla = false;
            acelerando = false;
            miCocheSonidos?.NoControla();
        }
        else controla = true;
    }

    // ---- the finger ----

    /// <summary>The finger went down at <paramref name="punto"/> (UI space).</summary>
    public void Pulsa(Vector2 punto)
    {
        if (!controla) return;
        toque = punto;
        acelerando = true;
        Reinicia(nameof(MueveCocheLateralmente_IE), MueveCocheLateralmente_IE());
        miCocheSonidos?.Acelera();
    }

    /// <summary>The finger moved to <paramref name="punto"/>.</summary>
    public void Arrastra(Vector2 punto)
    {
        toque = punto;
        if (controla && !moviendoLateralmente) Reinicia(nameof(MueveCocheLateralmente_IE), MueveCocheLateralmente_IE());
    }

    /// <summary>The finger was lifted.</summary>
    public void Suelta()
    {
        if (!controla) return;
        acelerando = false;
    }

    private void Reinicia(string nombre, IEnumerator rutina)
    {
        StopSequence(nombre);
        StartSequence(rutina, nombre);
    }

    // ---- sequences ----

    private IEnumerator ControlaVelocidad()
    {
        while (carrera is null || !carrera.carreraFinalizada)
        {
            if (!controla) yield return null;
            if (acelerando)
            {
                if (veloPlayer < veloPlayerAcelerando && !miLerpAceleracionIniciado)
                {
                    miLerpAceleracionIniciado = true;
                    Reinicia(nameof(MiLerpAceleracion), MiLerpAceleracion());
                }
            }
            else if (veloPlayer > veloPlayerNormal && !miLerpDesaceleracionIniciado)
            {
                miLerpDesaceleracionIniciado = true;
                Reinicia(nameof(MiLerpDesaceleracion), MiLerpDesaceleracion());
                if (veloPlayer > 500f) miCocheSonidos?.Frenazo();
            }
            yield return null;
        }
    }

    private IEnumerator MiLerpAceleracion()
    {
        try
        {
            foreach (var paso in Rampa(DuracionAcelera, 0.4f, true, curveAcelera, veloPlayerAcelerando, acelerandoPosY)) yield return paso;
        }
        finally { miLerpAceleracionIniciado = false; }
    }

    private IEnumerator MiLerpDesaceleracion()
    {
        try
        {
            foreach (var paso in Rampa(DuracionFrena, 1f, false, curveFrena, veloPlayerNormal, frenandoPosY)) yield return paso;
        }
        finally { miLerpDesaceleracionIniciado = false; }
    }

    // Speed and the car's height follow the curve from where they were to the goal, for as long as the finger
    // stays as it was when the ramp began.
    private IEnumerable<object?> Rampa(float duracion, float ritmo, bool mientrasAcelera, Ease curva, float veloFin, float yFin)
    {
        float t = 0, i = 0;
        float v0 = veloPlayer;
        float y0 = cocheT?.LocalPosition.Y ?? 0f;
        while (i < 1f && acelerando == mientrasAcelera)
        {
            float dt = World.Clock.DeltaTime;
            t += dt;
            i += ritmo * dt;
            float a = EaseCurves.Evaluate(curva, Math.Clamp(t / duracion, 0f, 1f));
            veloPlayer = MatesCarrera.Lerp(v0, veloFin, a);
            if (cocheT is not null)
            {
                var p = cocheT.LocalPosition;
                cocheT.LocalPosition = new Vector3(p.X, MatesCarrera.Lerp(y0, yFin, a), 0);
            }
            if (i >= 1f) yield break;
            yield return null;
        }
    }

    private IEnumerator MueveCocheLateralmente_IE()
    {
        moviendoLateralmente = true;
        try
        {
            while (acelerando)
            {
                if (cocheT is not null && cocheT.GameObject.Parent is { } carretera)
                {
                    var local = AlLocal(carretera.Transform, toque);
                    float x = Math.Clamp(local.X, MinX, MaxXObjetivo);
                    var p = cocheT.LocalPosition;
                    velocidadLateral = VelocidadLateral();
                    var n = MatesCarrera.Hacia(p, new Vector3(x, p.Y, 0), velocidadLateral * World.Clock.DeltaTime);
                    cocheT.LocalPosition = new Vector3(Math.Clamp(n.X, MinX, MaxX), n.Y, 0);
                }
                yield return null;
            }
        }
        finally { moviendoLateralmente = false; }
    }

    private static Vector2 AlLocal(Transform t, Vector2 punto)
    {
        var m = t.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inv)) return new Vector2(t.GameObject.Transform.LocalPosition.X, 0);
        var l = Vector3.Transform(new Vector3(punto, 0), inv);
        return new Vector2(l.X, l.Y);
    }

    private IEnumerator DistanciaRecorrida()
    {
        while (true)
        {
            distanciaRecorrida += KmPorSegundo(veloPlayer) * World.Clock.DeltaTime;
            // The label's text is rebuilt only when the shown figure changes.
            float mostrada = MathF.Floor(distanciaRecorrida * 100f);
            if (distanciaL is not null && mostrada != _distanciaMostrada)
            {
                _distanciaMostrada = mostrada;
                distanciaL.Text = Km(distanciaRecorrida);
            }
            yield return null;
        }
    }

    /// <summary>The car's rigid body (for the control check).</summary>
    public Rigidbody2D? Cuerpo => miCoche?.miRB;
}
