using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// A lane's watchdog below the entry zone: every 3 to 5 s it looks 200 units up the lane and, seeing no car, clears
/// the lane's count (a car hidden inside the zone never reports leaving it).
/// </summary>
public class RayoCheckSiHayCoches : Component
{
    public const float Largo = 200f;

    public int fila;
    public CochesSpawner? cochesSpawnerSC;
    public Transform? miT;
    public PhysicsWorld2D? fisica;

    protected override void Awake()
    {
        miT ??= Transform;
        fisica ??= GameObject.GetComponentInParent<PhysicsWorld2D>();
    }

    protected override void Start() => StartSequence(RayoCheck(), nameof(RayoCheck));

    /// <summary>True when the ray up the lane meets a car.</summary>
    public bool HayCoche()
    {
        if (fisica is null) return false;
        var (p, _) = fisica.LocalPose(Transform);
        var hits = fisica.RayCastAll(p, Vector2.UnitY, Largo);
        for (int i = 0; i < hits.Count; i++) if (hits[i].Tag == MiCoche.TagCoche) return true;
        return false;
    }

    private IEnumerator RayoCheck()
    {
        while (true)
        {
            if (!HayCoche() && cochesSpawnerSC is not null) cochesSpawnerSC.VaciaFila(fila);
            yield return Wait.Seconds(World.Random.Range(3, 6));
        }
    }
}
