using System.Collections;
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Services;

namespace Herencia.minigames.slot;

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

    /// <summary>Spins the reel: a kick forward, then a harder push backwards.</summary>
    public IEnumerator GirarRueda()
    {
        if (miRB is null || slotMachineSC is null) yield break;
        miRB.isKinematic = false;
        ruedaDetenida = false;
        deteniendo = false;
        float k = Rand.Range(1.0f, 1.5f);
        miRB.AddTorqueVelocityChange(new Vector3(1, 0, 0) * slotMachineSC.fuerza);
        yield return Wait.Seconds(0.1f);
        miRB.AddTorqueVelocityChange(new Vector3(-10, 0, 0) * slotMachineSC.fuerza * k);
    }

    /// <summary>Whether the reel before this one (if any) is locked.</summary>
    public bool PuedeDetenerse => slotMachineSC is null || miRuedaNum switch
    {
        2 => slotMachineSC.rueda1YaDetenida,
        3 => slotMachineSC.rueda2YaDetenida,
        _ => true,
    };

    /// <summary>Stops the reel on the first window it passes once its turn has come.</summary>
    public IEnumerator DetieneRueda()
    {
        while (true)
        {
            if (ruedaDetenida || deteniendo)
            {
                if (miRuedaNum == 3) slotMachineSC?.OnJuegoFinalizado();
                yield break;
            }
            if (miRB is not null && PuedeDetenerse)
            {
                angulo = AnguloDesdeCero(miRB.rotation);
                if (BuscaVentana(miRB.rotation) is { } v)
                {
                    if (slotMachineSC is not null) slotMachineSC.slot[miRuedaNum] = v.Simbolo;
                    deteniendo = true;
                    StartSequence(DetieneEnAngulo(v.Rotacion), nameof(DetieneEnAngulo));
                }
                else if (!miRB.isKinematic && miRB.angularVelocity.Length() < VeloMinimaBuscando)
                {
                    // A reel that has all but stopped between two windows would wait for ever: keep it turning.
                    float signo = miRB.angularVelocity.X > 0 ? 1f : -1f;
                    miRB.angularVelocity = new Vector3(signo * VeloMinimaBuscando, 0, 0);
                }
            }
            yield return null;
        }
    }

    /// <summary>Sets the reel on its symbol, lets it rock forward and back, and locks it.</summary>
    public IEnumerator DetieneEnAngulo(Quaternion q)
    {
        if (miRB is null) yield break;
        miRB.rotation = q;
        var w = miRB.angularVelocity;
        miRB.velocity = Vector3.Zero;
        miRB.angularVelocity = Vector3.Zero;
        miRB.AddTorqueVelocityChange(w);
        yield return Wait.Seconds(0.1f);
        miRB.velocity = Vector3.Zero;
        miRB.angularVelocity = Vector3.Zero;
        miRB.AddTorqueVelocityChange(-w);
        yield return Wait.Seconds(0.1f);
        miRB.isKinematic = true;
        miRB.angularVelocity = Vector3.Zero;
        miRB.rotation = q;
        ruedaDetenida = true;
        if (slotMachineSC is not null)
        {
            if (miRuedaNum == 1) slotMachineSC.rueda1YaDetenida = true;
            else if (miRuedaNum == 2) slotMachineSC.rueda2YaDetenida = true;
        }
    }
}
