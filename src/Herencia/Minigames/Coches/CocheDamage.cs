namespace Herencia.Minigames.Coches;

/// <summary>
/// The damage bar: every crash adds to it; from five sixths of the maximum the car smokes, and at the maximum it
/// explodes and the race ends.
/// </summary>
public class CocheDamage : Component
{
    public float damageMax = 100f;
    public float damage;
    public Sprite? damageSP;
    public GameObject? humoDamageGO;
    public GameObject? explotaDamageGO;
    public MiCocheSonidos? miCocheSonidos;
    public GameObject? scriptGO;
    /// <summary>The method that ends the race.</summary>
    public string mensaje = CarreraCoches.MensajeFin;
    public CarreraCoches? carrera;

    protected override void Awake() => carrera ??= GameObject.GetComponentInParent<CarreraCoches>();

    protected override void OnEnable()
    {
        damage = 0;
        if (damageSP is not null) damageSP.FillAmount = 0;
        humoDamageGO?.SetActive(false);
        explotaDamageGO?.SetActive(false);
    }

    public void SumaDamage(float cantidad)
    {
        damage += cantidad;
        if (damageSP is not null) damageSP.FillAmount = Math.Clamp(damage / damageMax, 0f, 1f);
        if (damage >= damageMax / 1.2f) humoDamageGO?.SetActive(true);
        if (damage >= damageMax && !(carrera?.carreraFinalizada ?? false))
        {
            explotaDamageGO?.SetActive(true);
            miCocheSonidos?.Explota();
            scriptGO?.SendMessage(mensaje);
        }
    }
}
