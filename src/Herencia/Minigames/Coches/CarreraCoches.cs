namespace Herencia.Minigames.Coches;

/// <summary>
/// The race controller on the panel's root: it knows when the race is over, shows the end-of-race display with the
/// distance, and hands the distance to <see cref="CarreraCochesJS"/> for the prize. Every flag of a race lives on
/// the race's own components, so one race leaves nothing behind for the next.
/// </summary>
public class CarreraCoches : Component
{
    /// <summary>The name of the method the countdown and the damage bar call to end the race.</summary>
    public const string MensajeFin = nameof(Finalizado);

    public bool carreraFinalizada;
    public ConducirCoche? conducirCocheSC;
    public GameObject? ResultadoFinalGO;
    public Label? distanciaFinalL;
    public TiempoDisponible? tiempoDisponible;
    public CocheDamage? cocheDamage;

    protected override void OnEnable()
    {
        carreraFinalizada = false;
        ResultadoFinalGO?.SetActive(false);
    }

    /// <summary>Ends the race: the clock ran out or the car was wrecked. A second call changes nothing.</summary>
    public void Finalizado()
    {
        if (carreraFinalizada) return;
        carreraFinalizada = true;
        float d = conducirCocheSC?.distanciaRecorrida ?? 0f;
        ResultadoFinalGO?.SetActive(true);
        if (distanciaFinalL is not null) distanciaFinalL.Text = ConducirCoche.Km(d);
        if (conducirCocheSC is not null)
        {
            conducirCocheSC.controla = false;
            conducirCocheSC.acelerando = false;
        }
        SendMessage(nameof(CarreraCochesJS.CarreraFinalizada), d);
    }

    /// <summary>Starts the clock and the damage bar again (a developer aid).</summary>
    public void Reset() => StartSequence(Reset_IE(), nameof(Reset_IE));

    private IEnumerator Reset_IE()
    {
        tiempoDisponible?.GameObject.SetActive(false);
        cocheDamage?.GameObject.SetActive(false);
        yield return null;
        tiempoDisponible?.GameObject.SetActive(true);
        cocheDamage?.GameObject.SetActive(true);
        carreraFinalizada = false;
        ResultadoFinalGO?.SetActive(false);
        if (conducirCocheSC is not null) conducirCocheSC.distanciaRecorrida = 0;
    }
}
