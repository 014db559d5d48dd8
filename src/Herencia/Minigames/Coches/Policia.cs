using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The police car behind the player: while the road ahead of it is clear it speeds up and climbs the screen; a car
/// ahead makes it brake and drop back, and it changes lanes when a side is free. A crash turns it blue and loose for
/// a moment. Its look-ahead and side rays are given in ray units (<see cref="UnidadMundo"/> road units to one).
/// </summary>
public class Policia : CocheChocable, ICollisionListener2D
{
    /// <summary>
    /// Road units in one unit of the look-ahead and side rays: the two forward rays then run inside a car's width
    /// and the side rays reach the car in the next lane.
    /// </summary>
    public const float UnidadMundo = 540f;
    public const float veloPoliAcelerando = 500f;
    public const float veloPoliNormal = 10f;
    public const float DuracionAcelera = 11.6f;
    public const float RitmoAcelera = 0.08620689f;
    public const float DuracionFrena = 2f;
    public const float RitmoFrena = 0.5f;

    public bool ladoIzqLibre = true, ladoDerLibre = true;
    public bool cambiandoACarrilIzq, cambiandoACarrilDer;
    public float veloPoli;
    public bool acelerando;
    public float acelerandoPosY = -380f, frenandoPosY = -620f;
    public Ease curveAcelera = Ease.Linear, curveFrena = Ease.Linear, curveCambiaCarril = Ease.EaseInOut, curveAsciende = Ease.EaseInOut;
    public bool miLerpAceleracionIniciado, miLerpDesaceleracionIniciado, miLerpAscensoIniciado, miLerpDescensoIniciado;
    public Transform? miT;
    public PhysicsWorld2D? fisica;
    /// <summary>Times the road ahead was found blocked (for the tests and the debug view).</summary>
    public int bloqueos;

    protected override void Awake()
    {
        miT ??= Transform;
        miRB ??= GetComponent<Rigidbody2D>();
        fisica ??= GameObject.GetComponentInParent<PhysicsWorld2D>();
        if (miSP is not null) miColorInicial = miSP.Color;
    }

    protected override void OnEnable()
    {
        ReiniciaFisica();
        veloPoli = veloPoliNormal;
        acelerando = false;
        miLerpAceleracionIniciado = miLerpDesaceleracionIniciado = miLerpAscensoIniciado = miLerpDescensoIniciado = false;
        ladoIzqLibre = ladoDerLibre = true;
        cambiandoACarrilIzq = cambiandoACarrilDer = false;
    }

    /// <summary>How far ahead the police looks at a speed, in canvas units.</summary>
    public static float Mirada(float v)
    {
        float d = v > 400 ? v * 0.25f : v > 200 ? v / 3f : v > 100 ? v * 0.5f : v;
        return d / 200f;
    }

    // The pursuit runs on every physics step.
    protected override void FixedUpdate() => Persigue();

    /// <summary>One look up the road: brake and change lanes behind a car, speed up on a clear road.</summary>
    public void Persigue()
    {
        if (fisica is null) return;
        float d = Mirada(veloPoli);
        bool bloqueado = RayoCoche(new Vector2(0.07f, 0.15f), Vector2.UnitY, d, false)
            || RayoCoche(new Vector2(-0.07f, 0.15f), Vector2.UnitY, d, false);
        if (!bloqueado)
        {
            acelerando = true;
            return;
        }
        bloqueos++;
        Check_LadoIzqLibre();
        Check_LadoDerLibre();
        acelerando = false;
        bool sigue = (cambiandoACarrilIzq && ladoIzqLibre && (!cambiandoACarrilDer || ladoDerLibre))
            || (!cambiandoACarrilIzq && cambiandoACarrilDer && ladoDerLibre);
        if (sigue) return;
        float x = Transform.LocalPosition.X;
        var filas = CochesSpawner.FilasX;
        if (ladoIzqLibre && x > filas[0])
        {
            StopSequence(nameof(MiLerpCambiaCarril));
            cambiandoACarrilIzq = true;
            StartSequence(MiLerpCambiaCarril(FilaDebajo(x)), nameof(MiLerpCambiaCarril));
        }
        else if (ladoDerLibre && x < filas[^1])
        {
            StopSequence(nameof(MiLerpCambiaCarril));
            cambiandoACarrilDer = true;
            StartSequence(MiLerpCambiaCarril(FilaEncima(x)), nameof(MiLerpCambiaCarril));
        }
    }

    private static float FilaDebajo(float x)
    {
        float mejor = CochesSpawner.FilasX[0];
        foreach (var f in CochesSpawner.FilasX) if (f < x && f > mejor) mejor = f;
        return mejor;
    }

    private static float FilaEncima(float x)
    {
        float mejor = CochesSpawner.FilasX[^1];
        foreach (var f in CochesSpawner.FilasX) if (f > x && f < mejor) mejor = f;
        return mejor;
    }

    public void Check_LadoIzqLibre() => ladoIzqLibre = LadoLibre(-1f);

    public void Check_LadoDerLibre() => ladoDerLibre = LadoLibre(1f);

    // Beside, behind and ahead, in that order; the first ray that meets a car closes the side.
    private bool LadoLibre(float s)
    {
        if (RayoCoche(new Vector2(0.09f * s, 0), new Vector2(s, 0), 0.1f, true)) return false;
        if (RayoCoche(new Vector2(0.09f * s, -0.01f), new Vector2(s, -1.5f), 0.2f, true)) return false;
        if (RayoCoche(new Vector2(0.09f * s, 0.01f), new Vector2(s, 1.5f), 0.25f, true)) return false;
        return true;
    }

    // A ray from the car's position plus an offset, both in canvas units, tested against cars (and the police's
    // own kind when asked). The car's own colliders and triggers never count.
    private bool RayoCoche(Vector2 offsetMundo, Vector2 dir, float largoMundo, bool tambienPolicia)
    {
        var f = fisica!;
        var o = Transform.LocalPosition2D + offsetMundo * UnidadMundo;
        var hits = f.RayCastAll(o, dir, largoMundo * UnidadMundo);
        for (int i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            if (h.Collider.IsTrigger) continue;
            if (miRB is not null && h.Collider.AttachedRigidbody == miRB) continue;
            var tag = h.Tag;
            if (tag == MiCoche.TagCoche || (tambienPolicia && tag == MiCoche.TagPolicia)) return true;
        }
        return false;
    }

    private IEnumerator MiLerpCambiaCarril(float destino)
    {
        float x0 = Transform.LocalPosition.X;
        float t = 0, i = 0;
        while (i < 1f)
        {
            float dt = World.Clock.DeltaTime;
            t += dt;
            i += dt;
            float a = EaseCurves.Evaluate(curveCambiaCarril, Math.Clamp(t, 0f, 1f));
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(i >= 1f ? destino : MatesCarrera.Lerp(x0, destino, a), p.Y, 0);
            if (i >= 1f) break;
            yield return null;
        }
        cambiandoACarrilIzq = cambiandoACarrilDer = false;
    }

    protected override void Update()
    {
        if (acelerando && veloPoli < veloPoliAcelerando)
        {
            if (!miLerpAceleracionIniciado) { miLerpAceleracionIniciado = true; StartSequence(Velocidad(true), "MiLerpAceleracion"); }
            if (!miLerpAscensoIniciado) { miLerpAscensoIniciado = true; StartSequence(Altura(true), "MiLerpAscenso"); }
        }
        if (!acelerando && veloPoli > veloPoliNormal)
        {
            if (!miLerpDesaceleracionIniciado) { miLerpDesaceleracionIniciado = true; StartSequence(Velocidad(false), "MiLerpDesaceleracion"); }
            if (!miLerpDescensoIniciado) { miLerpDescensoIniciado = true; StartSequence(Altura(false), "MiLerpDescenso"); }
        }
    }

    private IEnumerator Velocidad(bool sube)
    {
        float dur = sube ? DuracionAcelera : DuracionFrena, ritmo = sube ? RitmoAcelera : RitmoFrena;
        float v0 = veloPoli, fin = sube ? veloPoliAcelerando : veloPoliNormal;
        var curva = sube ? curveAcelera : curveFrena;
        float t = 0, i = 0;
        while (i < 1f && acelerando == sube)
        {
            float dt = World.Clock.DeltaTime;
            t += dt;
            i += ritmo * dt;
            veloPoli = MatesCarrera.Lerp(v0, fin, EaseCurves.Evaluate(curva, Math.Clamp(t / dur, 0f, 1f)));
            if (i >= 1f) break;
            yield return null;
        }
        if (sube) miLerpAceleracionIniciado = false; else miLerpDesaceleracionIniciado = false;
    }

    private IEnumerator Altura(bool sube)
    {
        float dur = sube ? DuracionAcelera : DuracionFrena, ritmo = sube ? RitmoAcelera : RitmoFrena;
        float y0 = Transform.LocalPosition.Y, fin = sube ? acelerandoPosY : frenandoPosY;
        float t = 0, i = 0;
        while (i < 1f && acelerando == sube)
        {
            float dt = World.Clock.DeltaTime;
            t += dt;
            i += ritmo * dt;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, MatesCarrera.Lerp(y0, fin, EaseCurves.Evaluate(curveAsciende, Math.Clamp(t / dur, 0f, 1f))), 0);
            if (i >= 1f) break;
            yield return null;
        }
        if (sube) miLerpAscensoIniciado = false; else miLerpDescensoIniciado = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Choca();
        StopSequence(nameof(PierdeElControlUnRato));
        StartSequence(PierdeElControlUnRato(), nameof(PierdeElControlUnRato));
    }

    public void OnCollisionExit2D(Collision2D collision) => colisionando = false;

    private IEnumerator PierdeElControlUnRato()
    {
        if (miSP is not null) miSP.Color = new Color(0, 0, 1);
        if (miRB is not null) { miRB.IsKinematic = false; miRB.GravityScale = 0; }
        yield return EsperaFinDelChoque();
        if (miRB is not null) { miRB.IsKinematic = true; miRB.GravityScale = 0; }
        yield return Endereza();
        if (miSP is not null) miSP.Color = miColorInicial;
    }
}
