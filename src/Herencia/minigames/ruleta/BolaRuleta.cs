using System.Numerics;
using Herencia.Engine.Core;
using Herencia.sound;

namespace Herencia.minigames.ruleta;

/// <summary>
/// The ball. Launched along the outer track it slows down, drops towards the pockets across the studs, hops over a
/// few pockets and comes to rest in the drawn one, then turns with the wheel. Its path is worked out at the launch
/// so that it ends in the drawn pocket whatever the wheel's starting turn; the pockets learn that the ball came in
/// or left through their enter and leave calls, as triggers would. It also plays the rolling and bumping sounds.
/// </summary>
public class BolaRuleta : Component
{
    /// <summary>The tag the pockets recognise the ball by.</summary>
    public const string Tag = "bola";
    /// <summary>The tag of the studs and pocket walls the ball bumps into.</summary>
    public const string TagSaliente = "ruletaSaliente";

    /// <summary>Screen units per metre of the wheel, for the speeds the sounds follow.</summary>
    public const float PixelsPorMetro = 650f;

    // The run of a spin, in seconds and degrees.
    public const float TiempoPista = 4.2f;
    public const float TiempoCaida = 0.9f;
    public const float TiempoSalto = 0.24f;
    public const float VelocidadBase = 600f;
    public const float VelocidadCaida = 160f;
    public const float VelocidadFinal = 70f;
    private const float Paso = 360f / ReglasRuleta.Bolsillos;
    private const int Diamantes = 8;

    /// <summary>The roulette whose wheel and pockets the ball runs on.</summary>
    public Ruleta? ruleta;
    /// <summary>The radius of the outer track and of the pockets, in screen units from the wheel's centre.</summary>
    public float radioPista = 230f;
    public float radioBolsillo = 168f;
    /// <summary>The radius of the studs on the slope between the track and the numbers.</summary>
    public float radioDiamantes = 212f;

    /// <summary>The rolling sound is playing.</summary>
    public bool loopPlaying;
    /// <summary>The ball rolls (set at the launch, cleared when it is put back).</summary>
    public bool usaGravedad;
    /// <summary>The ball's velocity in screen units per second.</summary>
    public Vector2 velocidad;

    private float _t;
    private float _omega0;
    private float _phi0;
    private float _phiCaida;
    private int _primerIndice;
    private int _saltos;
    private float[] _descansos = [];
    private int _bolsillo = -1;
    private float _anguloAnterior;
    private bool _lanzada;
    private Vector3 _escala = Vector3.One;

    /// <summary>The ball's speed in metres per second.</summary>
    public float Velocidad => velocidad.Length() / PixelsPorMetro;

    /// <summary>The place round the wheel of the pocket the ball is in, or -1 while it rolls or hops.</summary>
    public int BolsilloActual => _bolsillo;

    /// <summary>The ball will come to rest in this place round the wheel.</summary>
    public int IndiceDestino { get; private set; } = -1;

    /// <summary>Seconds since the launch.</summary>
    public float Tiempo => _t;

    /// <summary>Seconds from the launch until the ball lies in the drawn pocket for good.</summary>
    public float TiempoHastaReposo => TiempoPista + TiempoCaida + _descansos.Sum() + _saltos * TiempoSalto;

    protected override void Awake() => GameObject.Tag = Tag;

    protected override void OnEnable() => loopPlaying = false;

    protected override void OnDisable() => ParaLoop();

    protected override void OnDestroy() => ParaLoop();

    /// <summary>Stops the ball where it is and forgets the spin; leaves the pocket it was in.</summary>
    public void Detener()
    {
        usaGravedad = false;
        _lanzada = false;
        velocidad = Vector2.Zero;
        _t = 0;
        IndiceDestino = -1;
        CambiaBolsillo(-1);
        _escala = Vector3.One;
    }

    /// <summary>
    /// Launches the ball with a push of <paramref name="fuerza"/> so that it ends in the pocket of
    /// <paramref name="numero"/> after hopping over <paramref name="saltos"/> pockets.
    /// </summary>
    public void Lanza(float fuerza, int numero, int saltos)
    {
        if (ruleta is null) return;
        int destino = ReglasRuleta.IndiceEnRueda(numero);
        if (destino < 0) destino = 0;
        saltos = Math.Clamp(saltos, 0, 6);
        IndiceDestino = destino;
        _saltos = saltos;
        _descansos = new float[saltos];
        // Every stop before the last is shorter than the pocket's wait, so only the last one counts.
        for (int k = 0; k < saltos; k++) _descansos[k] = 0.35f + 0.3f * k;
        _primerIndice = Mod(destino + saltos, ReglasRuleta.Bolsillos);

        // The angle the ball starts at on the track, measured in the turning wheel.
        var p = Transform.LocalPosition;
        float theta0 = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        float rueda0 = ruleta.anguloRueda;
        _phi0 = theta0 - rueda0;

        // The push sets the launch speed; a little more of it makes the ball reach the first pocket it falls in.
        float nominal = VelocidadBase * Math.Max(fuerza, 0.5f) / 5.5f;
        float sinExtra = _phi0 + RecorridoPista(nominal) + RecorridoCaida();
        float extra = Mod(AnguloDe(_primerIndice) - sinExtra, 360f);
        _omega0 = nominal + 2f * extra / TiempoPista;
        _phiCaida = _phi0 + RecorridoPista(_omega0) + RecorridoCaida();

        _t = 0;
        _lanzada = true;
        usaGravedad = true;
        _anguloAnterior = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        CambiaBolsillo(-1);
    }

    /// <summary>The angle in the wheel of the pocket at a place round it; the places run clockwise from the top.</summary>
    public static float AnguloDe(int indice) => 90f - indice * Paso;

    private static float RecorridoPista(float omega0) =>
        (omega0 + VelocidadCaida) / 2f * TiempoPista + Ruleta.VelocidadRueda * TiempoPista;

    private static float RecorridoCaida() =>
        (VelocidadCaida + VelocidadFinal) / 2f * TiempoCaida + Ruleta.VelocidadRueda * TiempoCaida;

    private static float Mod(float a, float m) => ((a % m) + m) % m;
    private static int Mod(int a, int m) => ((a % m) + m) % m;

    protected override void Update()
    {
        if (!_lanzada || !usaGravedad || ruleta is null) return;
        float dt = World.Clock.DeltaTime;
        if (dt <= 0) return;
        var antes = Transform.LocalPosition;
        _t += dt;
        Situa(_t);
        var ahora = Transform.LocalPosition;
        velocidad = new Vector2(ahora.X - antes.X, ahora.Y - antes.Y) / dt;
    }

    // Puts the ball where its path has it at time t, tells the pockets, and bumps on the studs.
    private void Situa(float t)
    {
        float phi, r, alto = 0;
        int bolsillo = -1;
        if (t <= TiempoPista)
        {
            phi = _phi0 + _omega0 * t + (VelocidadCaida - _omega0) * t * t / (2f * TiempoPista) + Ruleta.VelocidadRueda * t;
            r = radioPista;
        }
        else if (t <= TiempoPista + TiempoCaida)
        {
            float u = t - TiempoPista;
            float phiA = _phi0 + RecorridoPista(_omega0);
            phi = phiA + VelocidadCaida * u + (VelocidadFinal - VelocidadCaida) * u * u / (2f * TiempoCaida) + Ruleta.VelocidadRueda * u;
            float k = u / TiempoCaida;
            // Down the slope with a rattle as it crosses the studs.
            r = radioPista + (radioBolsillo - radioPista) * (1f - MathF.Cos(MathF.PI * k)) / 2f + 6f * MathF.Sin(MathF.PI * 3f * k) * (1f - k);
        }
        else
        {
            float u = t - TiempoPista - TiempoCaida;
            phi = _phiCaida;
            r = radioBolsillo;
            int indice = _primerIndice;
            bolsillo = indice;
            for (int k = 0; k < _saltos; k++)
            {
                if (u < _descansos[k]) break;
                u -= _descansos[k];
                if (u < TiempoSalto)
                {
                    float h = u / TiempoSalto;
                    float s = h * h * (3f - 2f * h);
                    phi += Paso * s;
                    alto = MathF.Sin(MathF.PI * h);
                    r = radioBolsillo + 14f * alto;
                    bolsillo = -1;
                    break;
                }
                u -= TiempoSalto;
                phi += Paso;
                indice = Mod(indice - 1, ReglasRuleta.Bolsillos);
                bolsillo = indice;
            }
        }

        float theta = ruleta!.anguloRueda + phi;
        float rad = theta * MathF.PI / 180f;
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(r * MathF.Cos(rad), r * MathF.Sin(rad), z);
        Transform.LocalScale = _escala * (1f + 0.35f * alto);

        if (bolsillo != _bolsillo)
        {
            if (bolsillo >= 0 && _bolsillo < 0 && t > TiempoPista) Golpe(Math.Max(Velocidad, 0.3f));
            CambiaBolsillo(bolsillo);
        }
        if (t > TiempoPista && t <= TiempoPista + TiempoCaida) CruzaDiamantes(theta, r);
        _anguloAnterior = theta;
    }

    // The studs stand on the bowl, which does not turn: crossing one at their radius is a knock.
    private void CruzaDiamantes(float theta, float r)
    {
        if (MathF.Abs(r - radioDiamantes) > 14f) return;
        float paso = 360f / Diamantes;
        if (MathF.Floor(theta / paso) != MathF.Floor(_anguloAnterior / paso)) Golpe(Velocidad);
    }

    private void Golpe(float fuerzaRelativa) => OnCollisionEnter(TagSaliente, fuerzaRelativa);

    /// <summary>A knock against something: the studs and pocket walls sound as hard as the ball hit them.</summary>
    public void OnCollisionEnter(string tagOtro, float velocidadRelativa)
    {
        if (tagOtro == TagSaliente) ZSM.Play("bola colision", velocidadRelativa);
    }

    private void CambiaBolsillo(int nuevo)
    {
        if (nuevo == _bolsillo) return;
        var bolsillos = ruleta?.bolsillos;
        if (_bolsillo >= 0 && bolsillos is not null && _bolsillo < bolsillos.Length) bolsillos[_bolsillo]?.OnTriggerExit(GameObject);
        _bolsillo = nuevo;
        if (nuevo >= 0 && bolsillos is not null && nuevo < bolsillos.Length) bolsillos[nuevo]?.OnTriggerEnter(GameObject);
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

    // A closed panel must not leave the rolling sound running.
    private void ParaLoop()
    {
        if (!loopPlaying) return;
        loopPlaying = false;
        ZSM.Stop("bola loop");
    }
}
