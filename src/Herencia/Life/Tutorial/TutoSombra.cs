namespace Herencia.Life.Tutorial;

/// <summary>
/// Darkens the screen around the tutorial's circle: four dark bands leave a window over the highlighted spot and
/// swallow touches, so only the spot (or the tutorial's own touch areas) can be pressed. With the circle hidden the
/// screen stays clear, so the request list can be read.
/// </summary>
public class TutoSombra : Component
{
    public const float MitadAncho = 360f, MitadAlto = 640f;
    // The bands reach past the canvas so a wide window shows no light edge.
    private const float Margen = 400f;

    public Transform? circuloT;
    /// <summary>The bands: above, below, left and right of the window.</summary>
    public Sprite? arriba, abajo, izquierda, derecha;
    /// <summary>The window's size.</summary>
    public Vector2 agujero = new(200, 200);
    /// <summary>What the bands hang from; hidden with the circle.</summary>
    public GameObject? bandasGO;
    /// <summary>Spots (paths under the UI root) whose window is not the circle's size: a wide strip gets a wide window.</summary>
    public readonly Dictionary<string, Vector2> ventanas = new();
    /// <summary>The glow over the spot; it takes the window's shape.</summary>
    public Sprite? brillo;

    private readonly Dictionary<string, Transform?> _sitios = new();

    private Vector3 _ultima = new(float.NaN, 0, 0);

    protected override void LateUpdate() => Coloca();

    /// <summary>Puts the bands around the circle where it is now.</summary>
    public void Coloca()
    {
        bool visible = circuloT is not null && circuloT.GameObject.ActiveSelf;
        if (bandasGO is not null && bandasGO.ActiveSelf != visible) bandasGO.SetActive(visible);
        if (!visible) return;
        var p = circuloT!.Position - Transform.Position;
        if (p == _ultima) return;
        _ultima = p;
        var tamano = VentanaEn(circuloT.Position);
        if (brillo is not null) brillo.Size = tamano - new Vector2(12, 12);

        float top = MitadAlto + Margen, bottom = -MitadAlto - Margen, left = -MitadAncho - Margen, right = MitadAncho + Margen;
        float hTop = Math.Clamp(p.Y + tamano.Y / 2, bottom, top);
        float hBottom = Math.Clamp(p.Y - tamano.Y / 2, bottom, top);
        float wLeft = Math.Clamp(p.X - tamano.X / 2, left, right);
        float wRight = Math.Clamp(p.X + tamano.X / 2, left, right);

        Banda(arriba, left, right, hTop, top);
        Banda(abajo, left, right, bottom, hBottom);
        Banda(izquierda, left, wLeft, hBottom, hTop);
        Banda(derecha, wRight, right, hBottom, hTop);
    }

    /// <summary>The window for a spot at <paramref name="posicion"/>: its own size when listed, the circle's otherwise.</summary>
    public Vector2 VentanaEn(Vector3 posicion)
    {
        var raiz = GameObject.Parent;
        foreach (var (ruta, tamano) in ventanas)
        {
            if (!_sitios.TryGetValue(ruta, out var sitio) || sitio is null)
                _sitios[ruta] = sitio = raiz?.Find(ruta)?.Transform;
            if (sitio is not null && Vector3.DistanceSquared(sitio.Position, posicion) < 1f) return tamano;
        }
        return agujero;
    }

    private static void Banda(Sprite? s, float x0, float x1, float y0, float y1)
    {
        if (s is null) return;
        float w = MathF.Max(0, x1 - x0), h = MathF.Max(0, y1 - y0);
        s.Width = w;
        s.Height = h;
        s.Transform.LocalPosition = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0);
        bool hay = w > 0.5f && h > 0.5f;
        if (s.GameObject.ActiveSelf != hay) s.GameObject.SetActive(hay);
    }
}
