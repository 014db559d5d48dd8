namespace Herencia.Minigames.Slot;

/// <summary>
/// One reel: kicks forward and spins backwards when told, and when told to stop waits for its turn and for the first
/// moment its angle falls inside a window, then rocks briefly and locks on that window's symbol.
/// </summary>
public sealed class RuedaSlot : Component
{
    /// <summary>Below this angular speed (rad/s) the reel is painted sharp.</summary>
    public const float VeloMedia = 8f;
    /// <summary>From this angular speed (rad/s) on the reel is painted as a blur.</summary>
    public const float VeloAlta = 15f;
    /// <summary>While it looks for its window a reel never turns slower than this (rad/s), so it always finds one.</summary>
    public const float VeloMinimaBuscando = 3f;

    /// <summary>The windows, tested in this order; the first that matches wins.</summary>
    public static readonly VentanaSlot[] Ventanas =
    [
        new(true, 123f, 135f, Slot.campana),
        new(true, 163f, 175f, Slot.siete),
        new(true, 142f, 154f, Slot.dolar),
        new(false, 92f, 104f, Slot.cereza),
        new(false, 105f, 116f, Slot.sandia),
        new(false, 84f, 96f, Slot.uva),
    ];

    public int miRuedaNum = 1;
    public SlotMachine? slotMachineSC;
    public Transform? miT;
    public CuerpoRueda? miRB;
    public DibujoRueda? miMR;
    public MaterialRueda velo1Mat = MaterialRueda.Lento;
    public MaterialRueda velo2Mat = MaterialRueda.Medio;
    public MaterialRueda velo3Mat = MaterialRueda.Rapido;
    public bool ruedaDetenida;
    public bool deteniendo;
    public float angulo;

    /// <summary>The rotation that shows <paramref name="s"/> at the front.</summary>
    public static Quaternion RotacionFinal(Slot s) => CuerpoRueda.RotacionDeBanda(60f * (int)s);

    /// <summary>The angle between a rotation and no rotation, 0 to 180 degrees.</summary>
    public static float AnguloDesdeCero(Quaternion q)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Normalize(q).W), 1f);
        return 2f * MathF.Acos(d) * 180f / MathF.PI;
    }

    /// <summary>
    /// Whether the reel is past half a turn: its forward direction, turned about x only, points backwards. The
    /// heading is read with a margin so that rounding in the rotation never counts a forward-facing reel as turned.
    /// </summary>
    public static bool AnguloPasaDe180(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        float rumbo = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        return MathF.Abs(DiferenciaAngular(rumbo, 0f)) > 90f;
    }

    /// <summary>Signed difference from <paramref name="actual"/> to <paramref name="objetivo"/>, in (-180, 180].</summary>
    public static float DiferenciaAngular(float actual, float objetivo)
    {
        float d = (objetivo - actual) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>The window a rotation falls in, or null.</summary>
    public static VentanaSlot? BuscaVentana(Quaternion q)
    {
        float a = AnguloDesdeCero(q);
        bool pasa = AnguloPasaDe180(q);
        foreach (var v in Ventanas)
            if (v.PasaDe180 == pasa && a > v.Desde && a < v.Hasta) return v;
        return null;
    }

    /// <summary>The material for an angular speed.</summary>
    public MaterialRueda MaterialPara(float velocidad) => velocidad < VeloMedia ? velo1Mat : velocidad < VeloAlta ? velo2Mat : velo3Mat;

    protected override void Awake() => miT ??= Transform;

    protected override void OnEnable()
    {
        ruedaDetenida = false;
        if (miRB is null) return;
        miRB.isKinematic = false;
        // A random starting symbol: 1 to 6 turns the reel to 45, 105, ... 345 degrees, the cherry to the grapes.
        int n = Rand.Range(1, 7);
        miRB.rotation = CuerpoRueda.RotacionDeBanda(60f * (n - 1));
    }

    protected override void Update()
    {
        if (miRB is not null && miMR is not null) miMR.material = MaterialPara(miRB.angularVelocity.Length());
    }

    /// <summary>
    /// Spins the reel from the moment <paramref name="inicio"/>: a kick forward, then 0.1 s later a push backwards
    /// <paramref name="k"/> times ten times as hard. Each push is dated to its moment, not to the frame that makes it.
    /// </summary>
    public IEnumerator GirarRueda(float k, double inicio)
    {
        if (miRB is null || slotMachineSC is null) yield break;
        miRB.isKinematic = false;
        ruedaDetenida = false;
        deteniendo = false;
        instanteBloqueo = null;
        miRB.AddTorqueVelocityChange(new Vector3(1, 0, 0) * slotMachineSC.fuerza, inicio);
        while (Ahora < inicio + 0.1) yield return null;
        miRB.AddTorqueVelocityChange(new Vector3(-10, 0, 0) * slotMachineSC.fuerza * k, inicio + 0.1);
    }

    /// <summary>The game time now, the clock every moment of a spin is measured on.</summary>
    public double Ahora => World.Clock.TimeAsDouble;

    /// <summary>When the reel locks on its symbol, once it has found it; null until then.</summary>
    public double? instanteBloqueo;

    /// <summary>
    /// From when this reel may stop, asked to at <paramref name="pedido"/>: at once for reel 1; for reels 2 and 3 once
    /// the reel before is locked, from the moment it locked. Null while it may not yet.
    /// </summary>
    public double? PermisoDesde(double pedido)
    {
        if (slotMachineSC is null || miRuedaNum <= 1) return pedido;
        var anterior = miRuedaNum == 2 ? slotMachineSC.ruedaSlot1SC : slotMachineSC.ruedaSlot2SC;
        bool bloqueada = miRuedaNum == 2 ? slotMachineSC.rueda1YaDetenida : slotMachineSC.rueda2YaDetenida;
        if (!bloqueada) return null;
        return anterior?.instanteBloqueo is { } b ? Math.Max(pedido, b) : pedido;
    }

    /// <summary>
    /// The first moment from <paramref name="desde"/> on at which the reel's angle is inside a window, and that
    /// window's symbol; null when the reel is held or at rest between windows.
    /// </summary>
    public (double instante, Slot simbolo)? PrimeraVentana(double desde)
    {
        if (miRB is null || miRB.isKinematic) return null;
        desde = Math.Max(desde, miRB.Desde);
        var (q, w) = miRB.EstadoEn(desde);
        if (w.X == 0) return null;
        var (grados, simbolo) = VentanasBanda.Siguiente(CuerpoRueda.AnguloBandaDe(q), w.X > 0);
        double t = miRB.CuandoHayaGirado(desde, grados * Math.PI / 180);
        return double.IsFinite(t) ? (t, simbolo) : null;
    }

    /// <summary>Stops the reel on the first window it passes once its turn has come, asked to now.</summary>
    public IEnumerator DetieneRueda() => DetieneRueda(Ahora);

    /// <summary>
    /// Stops the reel on the first window it reaches once it may stop, having been asked to at
    /// <paramref name="pedido"/>. The moment it reaches the window is worked out from the reel's motion, so the
    /// symbol is the same whatever the frame rate; the frame that sees it past that moment shows the stop.
    /// </summary>
    public IEnumerator DetieneRueda(double pedido)
    {
        // A reel that has all but stopped between two windows would wait for ever: it keeps turning.
        if (miRB is not null) miRB.velocidadMinima = VeloMinimaBuscando;
        while (true)
        {
            if (ruedaDetenida || deteniendo)
            {
                if (miRuedaNum == 3) slotMachineSC?.OnJuegoFinalizado();
                yield break;
            }
            if (miRB is not null && PermisoDesde(pedido) is { } permiso && Ahora >= permiso)
            {
                angulo = AnguloDesdeCero(miRB.rotation);
                if (PrimeraVentana(permiso) is { } v && v.instante <= Ahora)
                {
                    if (slotMachineSC is not null) slotMachineSC.slot[miRuedaNum] = v.simbolo;
                    deteniendo = true;
                    instanteBloqueo = v.instante + 2 * Balanceo;
                    StartSequence(DetieneEnAngulo(RotacionFinal(v.simbolo), v.instante), nameof(DetieneEnAngulo));
                }
            }
            yield return null;
        }
    }

    /// <summary>How long each half of the rock into place lasts, seconds.</summary>
    public const double Balanceo = 0.1;

    /// <summary>Sets the reel on its symbol now, lets it rock forward and back, and locks it.</summary>
    public IEnumerator DetieneEnAngulo(Quaternion q) => DetieneEnAngulo(q, Ahora);

    /// <summary>
    /// Sets the reel on its symbol as of the moment <paramref name="llegada"/> it reached it, lets it rock forward
    /// with the speed it had and back, and locks it 0.2 s after that moment.
    /// </summary>
    public IEnumerator DetieneEnAngulo(Quaternion q, double llegada)
    {
        if (miRB is null) yield break;
        var w = miRB.EstadoEn(llegada).velocidad;
        miRB.velocity = Vector3.Zero;
        miRB.Coloca(q, w, llegada);
        while (Ahora < llegada + Balanceo) yield return null;
        var vuelta = llegada + Balanceo;
        miRB.Coloca(miRB.EstadoEn(vuelta).rotacion, -w, vuelta);
        while (Ahora < llegada + 2 * Balanceo) yield return null;
        miRB.isKinematic = true;
        miRB.angularVelocity = Vector3.Zero;
        miRB.rotation = q;
        instanteBloqueo = llegada + 2 * Balanceo;
        ruedaDetenida = true;
        if (slotMachineSC is not null)
        {
            if (miRuedaNum == 1) slotMachineSC.rueda1YaDetenida = true;
            else if (miRuedaNum == 2) slotMachineSC.rueda2YaDetenida = true;
        }
    }
}
