using System.Collections;
using System.Numerics;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.sound;

namespace Herencia.life;

/// <summary>
/// The notice that offers a loan when money is missing ("ClickParaPedirPrestamo_PF"): it drops in near the top,
/// stays four seconds and slides away. Touched while no loan runs, it opens the loan panel for
/// <see cref="dineroAPrestar"/>; with a loan running it only says that a second one is not possible.
/// </summary>
public class ClickParaPedirPrestamo : Component
{
    public const string Plantilla = "ClickParaPedirPrestamo_PF";
    public const string PanelPrestamo = "Prestamo_PF";

    /// <summary>How far above its place the notice starts and leaves to.</summary>
    public static readonly Vector2 Recorrido = new(0, 150);

    /// <summary>Seconds the notice stays in place.</summary>
    public const float Estancia = 4f;

    /// <summary>The money missing, offered as the loan.</summary>
    public long dineroAPrestar;
    /// <summary>The notice's message.</summary>
    public Label? mensaje;
    /// <summary>The sliding window.</summary>
    public GameObject? ventanaGO;
    /// <summary>Where the window rests.</summary>
    public Vector2 ventanaPosOrig;
    /// <summary>The window's running slide.</summary>
    public TweenPosition? miTP;
    /// <summary>The arrow that invites a touch; hidden while a loan runs, as touching then does nothing.</summary>
    public GameObject? flechaGO;

    private Widget? _velo;
    private float _alphaVelo = 1f;
    private bool _terminado;

    private GameObject Ventana => ventanaGO ?? GameObject;

    protected override void OnEnable()
    {
        // Kept out of sight for the frame before the drop, or it would flash at its resting place.
        _velo = Ventana.GetComponent<Widget>();
        if (_velo is not null)
        {
            _alphaVelo = _velo.Alpha;
            _velo.Alpha = 0f;
        }
        StopSequence(nameof(Entra));
        StopSequence(nameof(Espera));
        StartSequence(Entra(), nameof(Entra));
    }

    protected override void OnDisable()
    {
        if (_velo is not null) _velo.Alpha = _alphaVelo;
        _velo = null;
    }

    // Only one offer is on screen at a time; when it goes, the next shortage may offer again.
    protected override void OnDestroy() => Q.mostrandoDineroInsuficiente = false;

    private IEnumerator Entra()
    {
        // One frame, so the opener's amount is in place.
        yield return null;
        var v = Ventana;
        ventanaPosOrig = v.Transform.LocalPosition2D;
        if (mensaje is not null) mensaje.Text = Q.prestamoMesesQuedan <= 0 ? Traduce("prestamo.pedir") : Traduce("prestamo.otroNo");
        flechaGO?.SetActive(Q.prestamoMesesQuedan <= 0);
        if (miTP is not null) miTP.Enabled = false;
        var z = v.Transform.LocalPosition.Z;
        miTP = TweenPosition.Begin(v, 0.5f, new Vector3(ventanaPosOrig, z));
        miTP.From = new Vector3(ventanaPosOrig + Recorrido, z);
        miTP.Curve = Ease.BounceIn;
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTweenCompletado);
        miTP.Factor = 0f;
        if (_velo is not null) _velo.Alpha = _alphaVelo;
    }

    /// <summary>The notice is in place: it stays, then leaves.</summary>
    public void OnTweenCompletado()
    {
        StopSequence(nameof(Espera));
        StartSequence(Espera(), nameof(Espera));
    }

    private IEnumerator Espera()
    {
        yield return Wait.Seconds(Estancia);
        Desaparece();
    }

    /// <summary>Slides the notice back up; it goes for good when the slide ends.</summary>
    public void Desaparece()
    {
        var v = Ventana;
        var z = v.Transform.LocalPosition.Z;
        if (miTP is not null) miTP.Enabled = false;
        miTP = TweenPosition.Begin(v, 0.3f, new Vector3(ventanaPosOrig + Recorrido, z));
        miTP.From = new Vector3(ventanaPosOrig, z);
        miTP.Curve = Ease.Linear;
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTween2Completado);
        miTP.Factor = 0f;
    }

    /// <summary>The notice has left: the next shortage may offer a loan again.</summary>
    public void OnTween2Completado()
    {
        if (miTP is not null) miTP.Enabled = false;
        StopSequence(nameof(Espera));
        Q.mostrandoDineroInsuficiente = false;
        if (_terminado) return;
        _terminado = true;
        World.Destroy(GameObject);
    }

    /// <summary>Touching the notice: the loan panel, unless a loan is already running.</summary>
    public void BotonOnClick()
    {
        if (_terminado || Q.prestamoMesesQuedan > 0) return;
        ZSM.Play("boton3");
        var panel = Q.ff is { } ff ? ff.InstPanel(PanelPrestamo) : ServicioUi.InstPanel(World, PanelPrestamo);
        if (panel?.GetComponentInChildren<Prestamo>(includeInactive: true) is { } p) p.dineroAPrestar = dineroAPrestar;
        OnTween2Completado();
    }

    private static string Traduce(string key) => Prestamo.Traduce(key);
}
