namespace Herencia.Ui;

/// <summary>
/// A button on a pooled card in a scrolling table: a click returns the card to the pool "MiPool", closes the gap in
/// the table and scrolls the list back to its start.
/// </summary>
public class ConmutadorDespawn : Component
{
    public const string Pool = "MiPool";

    public GameObject? despawnObj;
    public Table? miTabla;
    public ScrollView? miScrollView;

    protected override void Start()
    {
        despawnObj = GameObject.Parent;
        miTabla = despawnObj?.Parent?.GetComponent<Table>();
        miScrollView = despawnObj?.Parent?.Parent?.GetComponent<ScrollView>();
    }

    public void OnClick()
    {
        if (despawnObj is not { IsDestroyed: false } carta) return;
        var pool = World.Pools.Get(Pool);
        if (!pool.IsSpawned(carta)) return;
        pool.Despawn(carta);
        miTabla?.Reposition();
        miScrollView?.ResetPosition();
    }
}
