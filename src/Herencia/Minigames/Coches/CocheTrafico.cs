using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// A traffic car: it drives at its own speed, so against the player's it climbs the screen (up to the entry line) or
/// falls back down it. Hit, it spins loose and the road's gravity drags it down; once free it straightens up and
/// glides back to the nearest lane, unless it was knocked round to face backwards.
/// </summary>
public class CocheTrafico : CocheChocable, ICollisionListener2D
{
    public Transform? miT;
    public float miVelo;
    public float miX, miY;
    public bool estoyCirculando;
    public ConducirCoche? conducirCoche;

    protected override void Awake()
    {
        miT ??= Transform;
        miRB ??= GetComponent<Rigidbody2D>();
        if (miSP is not null) miColorInicial = miSP.Color;
    }

    protected override void OnEnable()
    {
        ReiniciaFisica();
        Reinicia(nameof(Circular), Circular());
    }

    protected override void OnDisable() => estoyCirculando = false;

    private void Reinicia(string nombre, IEnumerator rutina)
    {
        StopSequence(nombre);
        StartSequence(rutina, nombre);
    }

    /// <summary>The car's next y against the player's speed, held at the entry line.</summary>
    public static float SiguienteY(float y, float miVelo, float veloPlayer, float dt)
    {
        if (miVelo < veloPlayer) y -= dt * (veloPlayer - miVelo);
        else y += dt * (miVelo - veloPlayer);
        return Math.Min(y, CochesSpawner.spawnPosY);
    }

    private IEnumerator Circular()
    {
        yield return null;
        if (miSP is not null) miSP.Color = miColorInicial;
        var p = Transform.LocalPosition;
        miX = p.X;
        miY = p.Y;
        estoyCirculando = true;
        while (estoyCirculando)
        {
            miY = SiguienteY(miY, miVelo, conducirCoche?.veloPlayer ?? 0f, World.Clock.DeltaTime);
            Transform.LocalPosition = new Vector3(miX, miY, 0);
            yield return null;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!GameObject.ActiveInHierarchy) return;
        Choca();
        Reinicia(nameof(PierdeElControlUnRato), PierdeElControlUnRato());
    }

    public void OnCollisionExit2D(Collision2D collision) => colisionando = false;

    private IEnumerator PierdeElControlUnRato()
    {
        StopSequence(nameof(Circular));
        estoyCirculando = false;
        if (miRB is not null) miRB.GravityScale = miVelo / 1000f;
        yield return EsperaFinDelChoque();
        // Knocked round to face down the road: it drifts on until something removes it.
        var arriba = Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
        if (arriba.Y <= 0) yield break;
        if (miRB is not null) miRB.GravityScale = 0;
        yield return Endereza();
        Reinicia(nameof(Circular), Circular());
        float x0 = Transform.LocalPosition.X;
        float destino = CochesSpawner.FilasX[CochesSpawner.FilaMasCercana(x0)];
        float g = 0;
        while (g < 1f)
        {
            g += 0.5f * World.Clock.DeltaTime;
            miX = g >= 1f ? destino : MatesCarrera.Lerp(x0, destino, g);
            yield return null;
        }
    }
}
