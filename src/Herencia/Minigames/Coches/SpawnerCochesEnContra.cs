/*
 * Keeps a pool of child cars, gathered and hidden in Awake, for a sequence restarted on each
 * enable; it only switches cars on, so one can go again only after other code hides it.
 */
namespace Herencia.Minigames.Coches;

/// <summary>Sends oncoming cars down their own lane: every 0.5 to 3 s a random one of its children, if it is free.</summary>
public class SpawnerCochesEnContra : Component
{
    public float spawnPosX = -345f;
    public float esperaMin = 0.5f;
    public float esperaMax = 3f;
    public List<GameObject> cochesEnContra = [];

    protected override void Awake()
    {
        cochesEnContra.Clear();
        foreach (var ch in GameObject.Children) cochesEnContra.Add(ch);
        foreach (var c in cochesEnContra) c.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Without this stop, a loop still running would be doubled and cars sent more often.
        StopSequence(nameof(SpawnCochesEnContra));
        StartSequence(SpawnCochesEnContra(), nameof(SpawnCochesEnContra));
    }

    private IEnumerator SpawnCochesEnContra()
    {
        while (true)
        {
            if (cochesEnContra.Count > 0)
            {
                var c = cochesEnContra[World.Random.Range(0, cochesEnContra.Count)];
                // A car already out wastes the turn: with 3 of 4 active, three picks in four send
                // nothing.
                if (!c.ActiveSelf) c.SetActive(true);
            }
            yield return Wait.Seconds(World.Random.Range(esperaMin, esperaMax));
        }
    }
}
