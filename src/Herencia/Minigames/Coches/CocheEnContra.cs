/*
 * Each activation is one pass: OnEnable puts the car at the top and starts Circular, which moves
 * it down each frame until it switches its own object off, ready to be shown again.
 */
namespace Herencia.Minigames.Coches;

/// <summary>An oncoming car: it rushes down its lane at three times the closing speed and leaves at the bottom.</summary>
public class CocheEnContra : Component
{
    public const float EntraY = 720f;
    public const float SaleY = -700f;

    public float miVelo;
    public float miX, miY;
    public bool estoyCirculando;
    public Transform? miT;
    public SpawnerCochesEnContra? spawner;
    public ConducirCoche? conducirCoche;

    protected override void Awake()
    {
        miT ??= Transform;
        spawner ??= GameObject.Parent?.GetComponent<SpawnerCochesEnContra>();
    }

    protected override void OnEnable()
    {
        miVelo = 600f;
        estoyCirculando = false;
        // Read once per activation, so a new spawnPosX takes effect only on the next pass; without
        // a spawner the lane is -345.
        miX = spawner?.spawnPosX ?? -345f;
        miY = EntraY;
        Transform.LocalPosition = new Vector3(miX, miY, 0);
        StopSequence(nameof(Circular));
        StartSequence(Circular(), nameof(Circular));
    }

    protected override void OnDisable() => estoyCirculando = false;

    private IEnumerator Circular()
    {
        estoyCirculando = true;
        while (estoyCirculando)
        {
            // The two speeds add up: at veloPlayer 10 the car drops (10 + 600) * 3 = 1830 units a
            // second, covering the 1420 from EntraY to SaleY in about 0.78 s.
            miY += ((conducirCoche?.veloPlayer ?? 0f) + miVelo) * World.Clock.DeltaTime * -3f;
            if (miY < SaleY)
            {
                GameObject.SetActive(false);
                yield break;
            }
            Transform.LocalPosition = new Vector3(miX, miY, 0);
            yield return null;
        }
    }
}
