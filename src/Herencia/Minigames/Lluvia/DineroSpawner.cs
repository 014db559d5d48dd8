using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The coins and bills that fall beside the rain: a fixed stock of copies of four kinds, made once under one parent
/// and hidden; every 0.05 to 0.3 s a random copy that is hidden drops again from a random point along the top.
/// Whatever catches or removes one only hides it, so the stock is used over and over.
/// </summary>
public class DineroSpawner : Component
{
    public const string Secuencia = "BolasSpawner";

    /// <summary>Builders of the four kinds of falling object, each making one copy under the parent given.</summary>
    public Func<GameObject, GameObject>? bolaBuena, bolaMala, bolaMuyBuena, bolaMuyMala;

    public int bolasBuenas = 20;
    public int bolasMalas = 40;
    public int bolasMuyBuenas = 5;
    public int bolasMuyMalas = 5;

    /// <summary>The parent of every copy.</summary>
    public GameObject? BolasTodasGO;
    /// <summary>Every copy.</summary>
    public readonly List<GameObject> bolas = [];
    /// <summary>The spawn zone along the top; copies drop at its height, anywhere across its width.</summary>
    public Transform? spawnerZonaT;
    /// <summary>Half the spawn zone's width.</summary>
    public float spawnerBoundX;

    private readonly WaitSecondsReused _espera = new();

    protected override void OnEnable()
    {
        if (BolasTodasGO is null) return;
        // The stock is made once; a panel shown again reuses it.
        if (bolas.Count == 0)
        {
            Crea(bolaBuena, bolasBuenas);
            Crea(bolaMala, bolasMalas);
            Crea(bolaMuyBuena, bolasMuyBuenas);
            Crea(bolaMuyMala, bolasMuyMalas);
            bolas.AddRange(BolasTodasGO.Children);
        }
        if (spawnerZonaT?.GameObject.GetComponent<Widget>() is { } zona) spawnerBoundX = zona.Width / 2;
        foreach (var b in bolas) b.SetActive(false);
        StopSequence(Secuencia);
        StartSequence(BolasSpawner(), Secuencia);
    }

    private void Crea(Func<GameObject, GameObject>? plantilla, int copias)
    {
        if (plantilla is null || BolasTodasGO is null) return;
        for (int i = 0; i < copias; i++) plantilla(BolasTodasGO);
    }

    private IEnumerator BolasSpawner()
    {
        while (true)
        {
            if (bolas.Count > 0)
            {
                var b = bolas[Rand.Range(0, bolas.Count)];
                if (!b.IsDestroyed && !b.ActiveSelf) Suelta(b);
            }
            _espera.Seconds = Rand.Range(0.05f, 0.3f);
            yield return _espera;
        }
    }

    /// <summary>Drops a hidden copy from a random point along the top, upright and at rest.</summary>
    public void Suelta(GameObject b)
    {
        float y = spawnerZonaT?.LocalPosition.Y ?? 0;
        b.Transform.LocalPosition = new Vector3(Rand.Range(-spawnerBoundX, spawnerBoundX), y, 0);
        b.Transform.LocalRotationZ = 0;
        if (b.GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0;
        }
        b.SetActive(true);
    }
}
