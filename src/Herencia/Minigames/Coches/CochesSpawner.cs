using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The traffic spawner and its entry zone at the top of the road: every 0.1 to 0.3 s it draws a lane and a speed and
/// places a free car there, unless the lane already holds a car in the zone. The zone counts the cars per lane and
/// hides a second one that enters a lane, or one that comes in off the lanes.
/// </summary>
public class CochesSpawner : Component, ITriggerListener2D
{
    /// <summary>The four lanes' x, left to right.</summary>
    public static readonly float[] FilasX = [-205f, -68f, 68f, 200f];
    public const float spawnPosY = 1500f;

    public List<float> filaPosX = [];
    public List<GameObject> cochesTrafico = [];
    public int[] cochesEnTriggerFila = new int[4];
    public int fila;
    public float velo;

    private readonly Dictionary<GameObject, int> _contados = new();
    private readonly List<GameObject> _dropTmp = new();

    protected override void Awake()
    {
        filaPosX.Clear();
        filaPosX.AddRange(FilasX);
    }

    protected override void OnEnable()
    {
        foreach (var c in cochesTrafico) c.SetActive(false);
        for (int i = 0; i < cochesEnTriggerFila.Length; i++) cochesEnTriggerFila[i] = 0;
        _contados.Clear();
        StopSequence(nameof(TraficoSpawner));
        StartSequence(TraficoSpawner(), nameof(TraficoSpawner));
    }

    /// <summary>The lane and speed of a draw from 0 to 99.</summary>
    public static (int fila, float velo) FilaYVelo(int r) => r switch
    {
        <= 10 => (0, 350f),
        <= 20 => (1, 250f),
        <= 50 => (2, 120f),
        _ => (3, 10f),
    };

    private IEnumerator TraficoSpawner()
    {
        while (true)
        {
            (fila, velo) = FilaYVelo(World.Random.Range(0, 100));
            Coloca(fila, velo);
            yield return Wait.Seconds(World.Random.Range(0.1f, 0.3f));
        }
    }

    /// <summary>Places the first free car at the top of lane <paramref name="f"/> unless the lane is taken; returns it.</summary>
    public GameObject? Coloca(int f, float v)
    {
        if (cochesEnTriggerFila[f] < 0) cochesEnTriggerFila[f] = 0;
        if (cochesEnTriggerFila[f] > 0) return null;
        foreach (var go in cochesTrafico)
        {
            if (go.ActiveSelf) continue;
            go.SetActive(true);
            go.Transform.LocalPosition = new Vector3(filaPosX[f], spawnPosY, 0);
            go.Transform.LocalRotation = Quaternion.Identity;
            if (go.GetComponent<CocheTrafico>() is { } t) t.miVelo = v;
            return go;
        }
        return null;
    }

    /// <summary>The lane whose x is nearest to <paramref name="x"/> (the lower one on a tie).</summary>
    public static int FilaMasCercana(float x)
    {
        int mejor = 0;
        for (int i = 1; i < FilasX.Length; i++)
            if (MathF.Abs(FilasX[i] - x) < MathF.Abs(FilasX[mejor] - x)) mejor = i;
        return mejor;
    }

    public int FilaMasCercana(GameObject cocheGO) => FilaMasCercana(cocheGO.Transform.LocalPosition.X);

    private int FilaExacta(float x)
    {
        for (int i = 0; i < filaPosX.Count; i++) if (filaPosX[i] == x) return i;
        return -1;
    }

    // Each car is counted in the lane it entered by, once, and uncounted when it leaves or is switched off: a car
    // hidden and shown again in the same frame must not leave its new self uncounted.
    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (_contados.ContainsKey(go)) return;
        int f = FilaExacta(go.Transform.LocalPosition.X);
        if (f < 0)
        {
            // Off the lanes (a loose car drifting back up): it is taken off the road.
            go.SetActive(false);
            return;
        }
        if (cochesEnTriggerFila[f] < 0) cochesEnTriggerFila[f] = 0;
        if (cochesEnTriggerFila[f] >= 1)
        {
            go.SetActive(false);
            return;
        }
        cochesEnTriggerFila[f]++;
        _contados[go] = f;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (_contados.Remove(go, out int f))
        {
            if (cochesEnTriggerFila[f] > 0) cochesEnTriggerFila[f]--;
            return;
        }
        if (go.ActiveSelf && FilaExacta(go.Transform.LocalPosition.X) < 0) go.SetActive(false);
    }

    /// <summary>Clears a lane's count (the watchdog saw no car there).</summary>
    public void VaciaFila(int f)
    {
        cochesEnTriggerFila[f] = 0;
        _dropTmp.Clear();
        foreach (var kv in _contados) if (kv.Value == f) _dropTmp.Add(kv.Key);
        foreach (var go in _dropTmp) _contados.Remove(go);
        _dropTmp.Clear();
    }

    /// <summary>The four counts, for the log (a developer aid).</summary>
    public void LogCuentas() =>
        Log.Info($"Coches en trigger: {cochesEnTriggerFila[0]} {cochesEnTriggerFila[1]} {cochesEnTriggerFila[2]} {cochesEnTriggerFila[3]}");
}
