using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The player's car: a kinematic body while in control. A crash damages it (3 against a car, 5 against a barrier or
/// the police), throws sparks and makes the body dynamic so the hit pushes it; at least half a second later, once
/// the contact is over, it straightens up in 0.8 s and control comes back. Time pickups add to the clock.
/// </summary>
public class MiCoche : CocheChocable, ICollisionListener2D, ITriggerListener2D
{
    public const string TagTiempoExtra = "cocheTiempoExtra";
    public const string TagCoche = "coche";
    public const string TagPolicia = "cochePolicia";
    public const float DamageCoche = 3f;
    public const float DamageBarrera = 5f;

    public CocheDamage? cocheDamageSC;
    public TiempoDisponible? tiempoDisponibleSC;
    public MiCocheSonidos? miCocheSonidos;
    public GameObject? chispasFXParentGO;
    public GameObject? chispasBarreraGO;
    public List<GameObject> chispasGOs = [];
    public string cosaTag = "";

    /// <summary>Crashes since the race began (for the display and the tests).</summary>
    public int choques;

    protected override void Awake()
    {
        miRB ??= GetComponent<Rigidbody2D>();
        if (miSP is not null) miColorInicial = miSP.Color;
    }

    protected override void OnEnable()
    {
        ReiniciaFisica();
        choques = 0;
        chispasBarreraGO?.SetActive(false);
        chispasGOs.Clear();
        if (chispasFXParentGO is not null)
            foreach (var ch in chispasFXParentGO.Children) { chispasGOs.Add(ch); ch.SetActive(false); }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        cosaTag = collision.Tag;
        switch (cosaTag)
        {
            case TagTiempoExtra:
                if (collision.GameObject.GetComponent<CocheTiempoExtra>() is { } pickup) Recoge(pickup);
                break;
            case TagCoche:
                cocheDamageSC?.SumaDamage(DamageCoche);
                PierdeElControl();
                Chispa(collision.Point);
                miCocheSonidos?.Choque();
                break;
            default:
                cocheDamageSC?.SumaDamage(DamageBarrera);
                PierdeElControl();
                chispasBarreraGO?.SetActive(true);
                miCocheSonidos?.ChoqueBarrera();
                break;
        }
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        colisionando = false;
        chispasBarreraGO?.SetActive(false);
    }

    // Time pickups are triggers: they are collected, never bumped into.
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == TagTiempoExtra && other.GameObject.GetComponent<CocheTiempoExtra>() is { } pickup) Recoge(pickup);
    }

    public void OnTriggerExit2D(Collider2D other) { }

    private void Recoge(CocheTiempoExtra pickup)
    {
        if (!pickup.GameObject.ActiveSelf) return;
        if (tiempoDisponibleSC is not null) tiempoDisponibleSC.tiempoQueda += pickup.tiempoExtra;
        pickup.GameObject.SetActive(false);
        miCocheSonidos?.TiempoExtra();
    }

    private void Chispa(Vector2 puntoMundo)
    {
        foreach (var ch in chispasGOs)
        {
            if (ch.ActiveSelf) continue;
            var local = Transform.InverseTransformPoint(new Vector3(puntoMundo, -1));
            ch.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
            ch.SetActive(true);
            return;
        }
    }

    /// <summary>Loses control after a crash; a new crash restarts the whole loss.</summary>
    public void PierdeElControl()
    {
        choques++;
        Choca();
        StopSequence(nameof(PierdeElControlUnRato));
        StartSequence(PierdeElControlUnRato(), nameof(PierdeElControlUnRato));
    }

    private IEnumerator PierdeElControlUnRato()
    {
        if (miRB is not null)
        {
            miRB.IsKinematic = false;
            miRB.GravityScale = 0;
        }
        yield return EsperaFinDelChoque();
        if (miRB is not null)
        {
            miRB.IsKinematic = true;
            miRB.GravityScale = 0;
        }
        yield return Endereza();
        if (miSP is not null) miSP.Color = miColorInicial;
    }
}
