namespace Herencia.Ui;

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
