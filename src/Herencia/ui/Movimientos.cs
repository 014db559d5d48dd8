using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

public enum Eje
{
    x = 0,
    y = 1,
    z = 2,
}

/// <summary>Turns its object steadily about one axis.</summary>
public class RotacionConstante : Component
{
    public Eje eje = Eje.x;
    public float velocidad = 30f;

    protected override void Update()
    {
        var axis = eje switch { Eje.x => Vector3.UnitX, Eje.y => Vector3.UnitY, _ => Vector3.UnitZ };
        float grados = velocidad * World.Clock.DeltaTime;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(axis, grados * MathF.PI / 180f));
    }
}

/// <summary>Goes from <see cref="puntoA"/> to <see cref="puntoB"/> and back, for ever.</summary>
public class PingPongMove : Component
{
    public Vector3 puntoA;
    public Vector3 puntoB;
    public float speed = 1f;
    public float timer;
    public Vector3 puntoAInicial;

    protected override void Awake() => puntoAInicial = puntoA;

    protected override void Start() => timer = 0f;

    protected override void OnEnable()
    {
        timer = 0f;
        puntoA = puntoAInicial;
    }

    protected override void Update()
    {
        timer += World.Clock.DeltaTime;
        Transform.LocalPosition = Vector3.Lerp(puntoA, puntoB, Fraccion(timer * speed));
    }

    /// <summary>0 to 1 and back to 0 as <paramref name="t"/> goes 0, 1, 2, and again.</summary>
    public static float Fraccion(float t)
    {
        float m = t % 2f;
        if (m < 0) m += 2f;
        return m <= 1f ? m : 2f - m;
    }
}

/// <summary>Puts its object and all below it, hidden ones too, on the highest layer of the mask when shown.</summary>
public class SiempreEnLayerX : Component
{
    public int qLayer;

    protected override void OnEnable()
    {
        // No layer in the mask: the objects stay where they are.
        if (qLayer == 0) return;
        int layer = 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)qLayer);
        Pon(GameObject, layer);
    }

    private static void Pon(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var hijo in go.Children) Pon(hijo, layer);
    }
}

/// <summary>Starts every tween on its object again from the beginning each time it is shown.</summary>
public class ResetTweener_OnEnable : Component
{
    public Tween[] misTweeners = [];

    protected override void Awake() => misTweeners = GameObject.Components.OfType<Tween>().ToArray();

    protected override void OnEnable() => Reinicia(misTweeners);

    internal static void Reinicia(Tween[] tweens)
    {
        foreach (var t in tweens)
        {
            if (t.IsDestroyed) continue;
            t.ResetToBeginning();
            t.Enabled = true;
        }
    }
}

/// <summary>Starts every tween on its object again from the beginning each time it is shown.</summary>
public class Reset_Tweener_OnEnable : Component
{
    public Tween[] misTweeners = [];

    protected override void Awake() => misTweeners = GameObject.Components.OfType<Tween>().ToArray();

    protected override void OnEnable() => ResetTweener_OnEnable.Reinicia(misTweeners);
}
