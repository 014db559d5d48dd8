using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The coins and bills of the cash rain, put into its sky: a physics world for them, their stock and spawn line at
/// the top, the basket's catch of them with its own tally, and the trigger below the sky that takes back what fell
/// past.
/// </summary>
public static class DineroSpawnerPlantilla
{
    /// <summary>Bills and coins drift down slowly under a light gravity and some air.</summary>
    public const float Gravedad = 0.3f;
    public const float Aire = 1f;
    public const float TamBillete = 64f;
    public const float TamMoneda = 44f;

    private const int Profundidad = 6;

    private static readonly Color OroBillete = Color.FromRgb(0xffd54a);
    private static readonly Color MonedaMala = Color.FromRgb(0x8a7f72);
    private static readonly Color MonedaMuyMala = Color.FromRgb(0x8b1e1e);

    /// <summary>Adds the falling objects to the sky <paramref name="zona"/> of the given size, caught by <paramref name="cesta"/>.</summary>
    public static DineroSpawner Coloca(GameObject zona, GameObject cesta, float ancho, float alto)
    {
        zona.Add(new PhysicsWorld2D { Gravity = new Vector2(0, -981f) });

        var todas = UiKit.Nodo(zona, "Bolas");
        var linea = UiKit.Nodo(zona, "SpawnerZona", 0, alto / 2 + TamBillete);
        linea.Add(new Widget { Width = ancho - 2 * TamBillete, Height = 4 });

        // The basket's mouth catches them; it follows the basket as a body moved by code.
        var cuenta = UiKit.Nodo(zona, "Monedas", ancho / 2 - 95, alto / 2 - 36);
        UiKit.Imagen(cuenta, "Fondo", "pill", 170, 48, 0, 0, new Color(0, 0, 0, 0.35f), depth: 10);
        UiKit.Imagen(cuenta, "Icono", "monedas", 38, 38, -58, 0, depth: 11);
        var tally = UiKit.Texto(cuenta, "dineroGanado Label", "$ 0", 24, 110, 36, 18, 0, UiKit.Blanco, TextAlignment.Center, true, 11);
        tally.Wrap = false;
        var boca = UiKit.Nodo(cesta, "Despawner", 0, 34);
        boca.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0 });
        boca.Add(new Collider2D { Size = new Vector2(190, 60), IsTrigger = true });
        boca.Add(new CestaDespawner { dineroGanadoL = tally });

        var abajo = UiKit.Nodo(zona, "DineroDespawner", 0, -alto / 2 - 2 * TamBillete);
        abajo.Add(new Collider2D { Size = new Vector2(ancho * 3, 60), IsTrigger = true });
        abajo.Add(new DineroDespawner());

        return zona.Add(new DineroSpawner
        {
            BolasTodasGO = todas,
            spawnerZonaT = linea.Transform,
            bolaBuena = p => Copia(p, "BilleteBueno", CestaDespawner.TagBilleteBueno, "dinero", TamBillete, UiKit.Blanco, billete: true),
            bolaMala = p => Copia(p, "MonedaMala", CestaDespawner.TagMonedaMala, "moneda", TamMoneda, MonedaMala, billete: false),
            bolaMuyBuena = p => Copia(p, "BilleteMuyBueno", CestaDespawner.TagBilleteMuyBueno, "dinero", TamBillete * 1.3f, OroBillete, billete: true),
            bolaMuyMala = p => Copia(p, "MonedaMuyMala", CestaDespawner.TagMonedaMuyMala, "moneda", TamMoneda, MonedaMuyMala, billete: false),
        });
    }

    private static GameObject Copia(GameObject parent, string nombre, string tag, string sprite, float tam, Color color, bool billete)
    {
        var go = UiKit.Nodo(parent, nombre);
        go.Tag = tag;
        go.Add(new Sprite { SpriteName = sprite, Width = tam, Height = tam, Color = color, Depth = Profundidad });
        go.Add(new Rigidbody2D { BodyType = BodyType2D.Dynamic, GravityScale = Gravedad, LinearDrag = Aire, AngularDrag = 1f });
        go.Add(new Collider2D { Size = new Vector2(tam * 0.8f, tam * 0.6f) });
        // Bills catch the wind; coins just fall.
        if (billete) go.Add(new VientoBillete());
        return go;
    }
}
