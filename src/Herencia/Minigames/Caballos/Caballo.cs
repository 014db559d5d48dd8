namespace Herencia.Minigames.Caballos;

/// <summary>
/// One horse: touched, it takes the bet; in the race it goes forward in random strides until it is stopped at the
/// line or by the end of the race. Add it last, once its pictures and its "numeroL" label are in place.
/// </summary>
public class Caballo : Component
{
    /// <summary>Seconds of one stride.</summary>
    public const float Zancada = 0.6f;
    public const string Sequence = nameof(EmpiezaCarreraDeMiCaballo);

    public int caballoNum;
    public int miNumeroCaballo;
    public CarreraDeCaballos? carreraDeCaballosSC;
    public Widget? caballoParadoSP;
    public Widget? miSP;
    public Galope? ani;
    public GameObject? miGO;
    public Transform? miT;
    public Vector3 miPosOrig;
    public TweenPosition? miTP;
    public bool correr;

    protected override void Awake()
    {
        miGO = GameObject;
        miT = Transform;
        miPosOrig = Transform.LocalPosition;
        var numero = GameObject.Find("numeroL")?.GetComponent<Label>() ?? GameObject.GetComponentInChildren<Label>(true);
        if (numero is not null && int.TryParse(numero.Text, out var n) && n >= 1) miNumeroCaballo = n;
        else
        {
            Log.Error($"ERROR: horse \"{GameObject.Name}\" has no number on its label; it runs as number {caballoNum}");
            miNumeroCaballo = caballoNum;
        }
        QuedaParado();
    }

    protected override void Start()
    {
        carreraDeCaballosSC ??= BuscaCarrera();
    }

    private CarreraDeCaballos? BuscaCarrera()
    {
        for (var go = GameObject.Parent; go is not null; go = go.Parent)
            if (go.GetComponent<CarreraDeCaballos>() is { } c) return c;
        return null;
    }

    /// <summary>Touching the horse bets on it (its button sends "OnClick").</summary>
    public void OnClick() => (carreraDeCaballosSC ??= BuscaCarrera())?.EligeCaballo(this);

    /// <summary>Back to the start and off.</summary>
    public void Corre()
    {
        correr = false;
        StopSequence(Sequence);
        StartSequence(EmpiezaCarreraDeMiCaballo(), Sequence);
    }

    public IEnumerator EmpiezaCarreraDeMiCaballo()
    {
        correr = true;
        if (miTP is not null) miTP.Enabled = false;
        Transform.LocalPosition = miPosOrig;
        Corriendo(true);
        while (correr)
        {
            // The wait and the tween last the same, so the tween may be a frame short of its end: finish it,
            // so a horse covers every stride it draws whatever the frame rate.
            if (miTP is { Enabled: true }) miTP.Factor = 1f;
            if (miTP is not null) miTP.Enabled = false;
            int paso = Rand.Range(15, 80);
            if (ani is not null) ani.velocidad = Math.Clamp(paso / 80f * 2f, 0.8f, 2f);
            var desde = Transform.LocalPosition;
            miTP = TweenPosition.Begin(GameObject, Zancada, desde + new Vector3(paso, 0, 0));
            yield return Wait.Seconds(Zancada);
        }
        Corriendo(false);
    }

    /// <summary>Stops where it is.</summary>
    public void Para()
    {
        if (miTP is not null) miTP.Enabled = false;
        correr = false;
        StopSequence(Sequence);
        Corriendo(false);
    }

    private void Corriendo(bool si)
    {
        if (ani is not null) ani.Enabled = si;
        miSP?.GameObject.SetActive(si);
        caballoParadoSP?.GameObject.SetActive(!si);
    }

    private void QuedaParado() => Corriendo(false);
}
