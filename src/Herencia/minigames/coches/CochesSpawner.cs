using System.Collections;
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Physics2D;
using Herencia.Engine.Services;

namespace Herencia.minigames.coches;

/// <summary>
/// The traffic spawner and its entry zone at the top of the road: every 0.1 to 0.3 s it draws a lane and a speed and
/// places a free car there, unless the lane already holds a car in the zone. The zone counts the cars per lane and
/// hides a second one that enters a lane.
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

    protected override void Awake()
    {
        filaPosX.Clear();
        filaPosX.AddRange(FilasX);
    }

    protected override void OnEnable()
    {
        foreach (var c in cochesTrafico) c.SetActive(false);
        for (int i = 0; i < cochesEnTriggerFila.Length; i++) cochesEnTriggerFila[i] = 0;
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

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        float x = go.Transform.LocalPosition.X;
        int f = FilaExacta(x);
        if (f >= 0)
        {
            cochesEnTriggerFila[f]++;
            if (cochesEnTriggerFila[f] >= 2)
            {
                go.SetActive(false);
                cochesEnTriggerFila[f]--;
            }
        }
        else
        {
            go.SetActive(false);
            cochesEnTriggerFila[FilaMasCercana(x)]--;
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!go.ActiveSelf) return;
        float x = go.Transform.LocalPosition.X;
        int f = FilaExacta(x);
        if (f >= 0) cochesEnTriggerFila[f]--;
        else
        {
            go.SetActive(false);
            cochesEnTriggerFila[FilaMasCercana(x)]--;
        }
    }

    /// <summary>The four counts, for the log (a developer aid).</summary>
    public void LogCuentas() =>
        Log.Info($"Coches en trigger: {cochesEnTriggerFila[0]} {cochesEnTriggerFila[1]} {cochesEnTriggerFila[2]} {cochesEnTriggerFila[3]}");
}
