namespace Herencia.Minigames.Caballos;

/// <summary>
/// The finish line. A horse whose nose reaches it enters once and is handed to the race; horses that reach it
/// in the same frame enter furthest first, ties in lane order.
/// </summary>
public class MetaCaballos : Component
{
    public CarreraDeCaballos? carreraDeCaballosSC;
    public Transform? metaT;
    /// <summary>From a horse's centre to its nose, along the track.</summary>
    public float nariz = 45f;

    private readonly HashSet<Caballo> _dentro = [];

    protected override void Update()
    {
        if (carreraDeCaballosSC is null || carreraDeCaballosSC.IsDestroyed) return;
        float linea = (metaT ?? Transform).LocalPosition.X;
        List<(Caballo c, float x, int orden)>? entran = null;
        int i = 0;
        foreach (var c in carreraDeCaballosSC.Caballos())
        {
            float x = c.Transform.LocalPosition.X + nariz;
            if (x < linea) _dentro.Remove(c);
            else if (_dentro.Add(c)) (entran ??= []).Add((c, x, i));
            i++;
        }
        if (entran is null) return;
        entran.Sort((a, b) => a.x != b.x ? b.x.CompareTo(a.x) : a.orden.CompareTo(b.orden));
        foreach (var e in entran) carreraDeCaballosSC.CaballoEnMeta(e.c);
    }
}
