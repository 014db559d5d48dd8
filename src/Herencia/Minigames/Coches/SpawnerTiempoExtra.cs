namespace Herencia.Minigames.Coches;

/// <summary>
/// Brings the time pickups onto the road: every 6 to 12 s a free one appears just above the screen in a random lane
/// and rides down with the road until the car takes it or the despawner removes it.
/// </summary>
public class SpawnerTiempoExtra : Component
{
    public const float EntraY = 800f;

    public List<GameObject> pickups = [];
    public Carretera? carretera;
    public float esperaMin = 6f, esperaMax = 12f;

    protected override void OnEnable()
    {
        foreach (var p in pickups) p.SetActive(false);
        StopSequence(nameof(Trae));
        StartSequence(Trae(), nameof(Trae));
    }

    private IEnumerator Trae()
    {
        while (true)
        {
            yield return Wait.Seconds(World.Random.Range(esperaMin, esperaMax));
            foreach (var p in pickups)
            {
                if (p.ActiveSelf) continue;
                float x = CochesSpawner.FilasX[World.Random.Range(0, CochesSpawner.FilasX.Length)];
                p.Transform.LocalPosition = new Vector3(x, EntraY, 0);
                p.SetActive(true);
                break;
            }
        }
    }

    protected override void Update()
    {
        float a = carretera?.Avance ?? 0f;
        if (a == 0) return;
        foreach (var p in pickups)
        {
            if (!p.ActiveSelf) continue;
            var l = p.Transform.LocalPosition;
            p.Transform.LocalPosition = new Vector3(l.X, l.Y - a, 0);
        }
    }
}
