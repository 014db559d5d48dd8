namespace Herencia.Minigames.Coches;

/// <summary>
/// The race's clock: counts down from <see cref="tiempoMax"/> with its bar and label, and when it runs out on a
/// race still going calls <see cref="mensaje"/> on <see cref="scriptGO"/>, the race's end.
/// </summary>
public class TiempoDisponible : Component
{
    public float tiempoMax = 10f;
    public float tiempoQueda;
    public Sprite? tiempoSP;
    public Label? tiempoL;
    public GameObject? scriptGO;
    /// <summary>The method that ends the race.</summary>
    public string mensaje = CarreraCoches.MensajeFin;
    public CarreraCoches? carrera;

    private float _mostrado = float.NaN;

    protected override void Awake() => carrera ??= GameObject.GetComponentInParent<CarreraCoches>();

    protected override void OnEnable()
    {
        if (tiempoL is not null) tiempoL.Text = "0\"";
        _mostrado = float.NaN;
        StopSequence(nameof(CuentaAtras));
        StartSequence(CuentaAtras(), nameof(CuentaAtras));
    }

    public static string Texto(float segundos) => NumberFormat.Format(Math.Max(0f, segundos), "0.0") + "\"";

    private IEnumerator CuentaAtras()
    {
        tiempoQueda = tiempoMax;
        if (tiempoSP is not null) tiempoSP.FillAmount = 1f;
        while (true)
        {
            tiempoQueda -= World.Clock.DeltaTime;
            if (tiempoSP is not null) tiempoSP.FillAmount = Math.Clamp(tiempoQueda / tiempoMax, 0f, 1f);
            // A clock that runs on after a wreck stays at zero rather than counting below it.
            float shown = MathF.Round(Math.Max(0f, tiempoQueda), 1);
            if (tiempoL is not null && shown != _mostrado)
            {
                _mostrado = shown;
                tiempoL.Text = Texto(tiempoQueda);
            }
            if (tiempoQueda <= 0 && !(carrera?.carreraFinalizada ?? false))
            {
                scriptGO?.SendMessage(mensaje);
                yield break;
            }
            yield return null;
        }
    }
}
