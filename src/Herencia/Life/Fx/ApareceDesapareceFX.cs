namespace Herencia.Life.Fx;

/// <summary>
/// A panel that pops in when shown (the window grows from nothing, the dark background fades in) and, when its
/// close button is pressed, shrinks away and is destroyed or hidden.
/// </summary>
public class ApareceDesapareceFX : Component
{
    /// <summary>What becomes of the panel once it has shrunk away.</summary>
    public enum DestruirODesactivar
    {
        destruir = 0,
        desactivar = 1,
    }

    /// <summary>The window that grows and shrinks.</summary>
    public GameObject? ventanaGO;
    /// <summary>The dark background that fades.</summary>
    public GameObject? fondoNegroGO;
    /// <summary>The close button.</summary>
    public GameObject? cerrarGO;
    /// <summary>Seconds between the click and the start of the closing.</summary>
    public float cerrarDelay;
    public DestruirODesactivar accionFinal = DestruirODesactivar.destruir;
    /// <summary>Played as the panel appears; empty plays nothing.</summary>
    public string apareceSonidoZsm = "";
    /// <summary>Played as the panel closes; empty plays nothing.</summary>
    public string desapareceSonidoZsm = "";
    public float fondoNegroToAlpha = 0.75f;
    /// <summary>The window's scale tween.</summary>
    public TweenScale? miTW;
    /// <summary>The background's fade.</summary>
    public TweenAlpha? miTW2;

    private Button? _cerrar;

    // Touch areas switched off while the panel closes, given back if it is shown again.
    private readonly List<Interactive> _apagados = new();

    protected override void OnEnable()
    {
        _cerrar = cerrarGO?.GetComponent<Button>();
        if (_cerrar is not null)
        {
            _cerrar.Click -= CerrarOnClick;
            _cerrar.Click += CerrarOnClick;
        }
        StopSequence(nameof(Aparece));
        StopSequence(nameof(Desaparece));
        foreach (var i in _apagados) i.ColliderEnabled = true;
        _apagados.Clear();
        StartSequence(Aparece(), nameof(Aparece));
    }

    protected override void OnDisable()
    {
        if (_cerrar is not null) _cerrar.Click -= CerrarOnClick;
        _cerrar = null;
    }

    private void CerrarOnClick(Button _) => CerrarOnClick();

    /// <summary>Starts closing the panel. A second press while it closes changes nothing.</summary>
    public void CerrarOnClick()
    {
        if (IsSequenceRunning(nameof(Desaparece))) return;
        // A panel on its way out takes no more taps: what lies below it answers at once.
        foreach (var i in GameObject.GetComponentsInChildren<Interactive>(true))
        {
            if (!i.ColliderEnabled) continue;
            i.ColliderEnabled = false;
            _apagados.Add(i);
        }
        StartSequence(Desaparece(), nameof(Desaparece));
    }

    /// <summary>The pop-in.</summary>
    public IEnumerator Aparece()
    {
        if (!string.IsNullOrEmpty(apareceSonidoZsm)) ZSM.Play(apareceSonidoZsm);
        if (miTW is not null) miTW.Enabled = false;
        if (ventanaGO is not null)
        {
            miTW = TweenScale.Begin(ventanaGO, 0.2f, Vector3.One);
            miTW.From = Vector3.Zero;
            miTW.Curve = Ease.EaseInOut;
            // Drawn at nothing from this very frame, not at full size for one frame first.
            miTW.Factor = 0f;
        }
        if (miTW2 is not null) miTW2.Enabled = false;
        if (fondoNegroGO is not null)
        {
            miTW2 = TweenAlpha.Begin(fondoNegroGO, 0.2f, fondoNegroToAlpha);
            miTW2.From = 0f;
            miTW2.Factor = 0f;
        }
        yield break;
    }

    /// <summary>The shrink-and-fade, then the panel is hidden or destroyed.</summary>
    public IEnumerator Desaparece()
    {
        if (cerrarDelay > 0f) yield return Wait.Seconds(cerrarDelay);
        if (!string.IsNullOrEmpty(desapareceSonidoZsm)) ZSM.Play(desapareceSonidoZsm);
        if (ventanaGO is not null)
        {
            if (miTW is not null) miTW.Enabled = false;
            miTW = TweenScale.Begin(ventanaGO, 0.2f, Vector3.Zero);
            miTW.From = Vector3.One;
            miTW.Curve = Ease.EaseOut;
            miTW.Factor = 0f;
        }
        if (fondoNegroGO is not null)
        {
            if (miTW2 is not null) miTW2.Enabled = false;
            miTW2 = TweenAlpha.Begin(fondoNegroGO, 0.3f, 0f);
            miTW2.From = fondoNegroToAlpha;
            miTW2.Curve = Ease.EaseOut;
            miTW2.Factor = 0f;
        }
        yield return Wait.Seconds(0.4f);
        if (accionFinal == DestruirODesactivar.desactivar) GameObject.SetActive(false);
        else World.Destroy(GameObject);
    }
}
