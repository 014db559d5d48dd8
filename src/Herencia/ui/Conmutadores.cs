using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

/// <summary>What the show-and-hide switches share.</summary>
public static class Conmutador
{
    /// <summary>Shows every object of <paramref name="activa"/>, then hides every one of <paramref name="desactiva"/>; empty slots are skipped.</summary>
    public static void Muestra(GameObject?[]? activa, GameObject?[]? desactiva)
    {
        Pon(activa, true);
        Pon(desactiva, false);
    }

    /// <summary>Shows or hides every live object of the list.</summary>
    public static void Pon(GameObject?[]? objetos, bool activo)
    {
        if (objetos is null) return;
        foreach (var go in objetos)
            if (go is { IsDestroyed: false }) go.SetActive(activo);
    }
}

/// <summary>A switch that shows <see cref="activaObj"/> and hides <see cref="desactivaObj"/>; the kinds differ in when.</summary>
public abstract class ConmutadorBase : Component
{
    public GameObject?[] activaObj = [null];
    public GameObject?[] desactivaObj = [null];

    /// <summary>Shows, then hides.</summary>
    public void Conmuta() => Conmutador.Muestra(activaObj, desactivaObj);
}

/// <summary>Switches when created.</summary>
public class ConmutadorAwake : ConmutadorBase
{
    protected override void Awake() => Conmuta();
}

/// <summary>Switches when created.</summary>
public class C_Awake : ConmutadorBase
{
    protected override void Awake() => Conmuta();
}

/// <summary>Switches when first started.</summary>
public class ConmutadorStart : ConmutadorBase
{
    protected override void Start() => Conmuta();
}

/// <summary>Switches each time it is shown (the first time included).</summary>
public class ConmutadorOnEnable : ConmutadorBase
{
    protected override void OnEnable() => Conmuta();
}

/// <summary>Switches on a click of the button on its object.</summary>
public class ConmutadorOnclick : ConmutadorBase
{
    public void OnClick() => Conmuta();
}

/// <summary>Switches when the button on its object is pressed down.</summary>
public class C_OnPress : ConmutadorBase
{
    private Button? _boton;

    protected override void OnEnable()
    {
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress() => Conmuta();
}

/// <summary>Each click shows the hidden objects of the list and hides the shown ones.</summary>
public class ConmutadorOnclickAlterna : Component
{
    public GameObject?[] ConmutaSuEstadoGO = [null, null];

    public void OnClick()
    {
        foreach (var go in ConmutaSuEstadoGO)
            if (go is { IsDestroyed: false }) go.SetActive(!go.ActiveSelf);
    }
}

public enum OnEnableModo
{
    activa_Objetos = 0,
    desactiva_Objetos = 1,
}

/// <summary>Shows (or hides, by the mode) its objects while it is shown, and the opposite when it is hidden.</summary>
public class ConmutadorOnEnableOnDisable : Component
{
    public OnEnableModo onEnableModo;
    public bool delayOnEnable;
    public GameObject?[] objetos = [null];

    protected override void OnEnable()
    {
        if (delayOnEnable) StartSequence(Tarde(), nameof(Tarde));
        else Pon(true);
    }

    protected override void OnDisable() => Pon(false);

    private IEnumerator Tarde()
    {
        yield return null;
        Pon(true);
    }

    private void Pon(bool mostrado) => Conmutador.Pon(objetos, mostrado == (onEnableModo == OnEnableModo.activa_Objetos));
}

/// <summary>Destroys <see cref="destruyeObj"/> on a click.</summary>
public class ConmutadorDestroy : Component
{
    public GameObject? destruyeObj;

    public void OnClick()
    {
        if (destruyeObj is { IsDestroyed: false } go) World.Destroy(go);
    }
}

/// <summary>
/// A tab selector: the click tints its sprite with <see cref="clicladoColor"/> and every other sprite of the set with
/// <see cref="losDemasColor"/>.
/// </summary>
public class ConmutadorColorSP_Onclick : Component
{
    public Sprite? clickadoSP;
    public Sprite?[] losDemasSP = [null];
    public Color clicladoColor = Color.FromBytes(255, 255, 255, 255);
    public Color losDemasColor = Color.FromBytes(200, 200, 200, 255);
    public bool seleccionadoInicial;

    protected override void Awake() => clickadoSP ??= GetComponent<Sprite>();

    protected override void Start()
    {
        if (seleccionadoInicial) OnClick();
        else if (clickadoSP is not null) clickadoSP.Color = losDemasColor;
    }

    public void OnClick() => Tinta(clickadoSP, clicladoColor, losDemasSP, losDemasColor);

    internal static void Tinta(Sprite? elegido, Color colorElegido, Sprite?[] losDemas, Color colorDemas)
    {
        if (elegido is not null) elegido.Color = colorElegido;
        foreach (var sp in losDemas)
            if (sp is { IsDestroyed: false } && sp != elegido) sp.Color = colorDemas;
    }
}

/// <summary>The tab selector acting when pressed down.</summary>
public class C_ColorSP_OnPress : Component
{
    public Sprite? presionadoSP;
    public Sprite?[] losDemasSP = [null];
    public Color presionadoColor = Color.FromBytes(255, 255, 255, 255);
    public Color losDemasColor = Color.FromBytes(200, 200, 200, 255);
    public bool seleccionadoInicial;
    private Button? _boton;

    protected override void Awake() => presionadoSP ??= GetComponent<Sprite>();

    protected override void OnEnable()
    {
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    protected override void Start()
    {
        if (seleccionadoInicial) OnPress();
        else if (presionadoSP is not null) presionadoSP.Color = losDemasColor;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress() => ConmutadorColorSP_Onclick.Tinta(presionadoSP, presionadoColor, losDemasSP, losDemasColor);
}

/// <summary>Two panels sharing a place: a click brings <see cref="panelDelante"/> in front of <see cref="panelDetras"/>.</summary>
public class ConmutadorDepthOrderPanels : Component
{
    public Panel? panelDelante;
    public Panel? panelDetras;
    public int delante;
    public int detras;

    protected override void Awake()
    {
        if (panelDelante is null || panelDetras is null) return;
        delante = Math.Max(panelDelante.Depth, panelDetras.Depth);
        detras = Math.Min(panelDelante.Depth, panelDetras.Depth);
    }

    public void OnClick()
    {
        if (panelDelante is not null) panelDelante.Depth = delante;
        if (panelDetras is not null) panelDetras.Depth = detras;
    }
}

/// <summary>Hides every object of the list when created.</summary>
public class DeactivateObjects_OnAwake : Component
{
    public GameObject?[] objects = [];

    protected override void Awake() => Conmutador.Pon(objects, false);
}

/// <summary>Hides and shows its objects again, one frame apart, so their start-up on being shown runs once more.</summary>
public class EnableYDisable_OnClick : Component
{
    public GameObject?[] objects = [null];
    public bool dejarApagado;

    public void OnClick() => StartSequence(Reinicia(), nameof(Reinicia));

    private IEnumerator Reinicia()
    {
        foreach (var go in objects)
        {
            if (go is not { IsDestroyed: false }) continue;
            go.SetActive(false);
            yield return null;
            if (go.IsDestroyed) continue;
            go.SetActive(true);
            if (!dejarApagado) continue;
            yield return null;
            if (!go.IsDestroyed) go.SetActive(false);
        }
    }
}

/// <summary>Hands its click on to another object.</summary>
public class OnClick_EnEsteGO : Component
{
    public GameObject? go;

    public void OnClick()
    {
        if (go is { IsDestroyed: false } destino && destino != GameObject) destino.SendMessage("OnClick");
    }
}

/// <summary>Opens a panel by its template name on a click.</summary>
public class Onclick_InstPanel : Component
{
    public string nombreDelPrebaf = "";

    public void OnClick() => Abre(World, nombreDelPrebaf);

    /// <summary>Through the UI service when the scene has one, else straight under the UI root.</summary>
    internal static GameObject? Abre(World world, string nombre) =>
        Q.ff is { IsDestroyed: false } ff ? ff.InstPanel(nombre) : ServicioUi.InstPanel(world, nombre);
}

/// <summary>Opens a panel by its template name when pressed down, at the common panel scale.</summary>
public class Inst_ToolkitPanel_OnPress : Component
{
    public string nombreDelPrebaf = "";
    private Button? _boton;

    protected override void OnEnable()
    {
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress()
    {
        var go = ServicioUi.InstPanel(World, nombreDelPrebaf);
        if (go is not null && Q.comunEscala != System.Numerics.Vector3.One && Q.comunEscala != System.Numerics.Vector3.Zero)
            go.Transform.LocalScale = Q.comunEscala;
    }
}

/// <summary>Shows the business bars, or hides them, on a click.</summary>
public class BarrasSeranVisibles : Component
{
    public bool barrasSeranVisibles;

    public void OnClick() => ActualizarBarras(barrasSeranVisibles);

    public static void ActualizarBarras(bool visibles)
    {
        for (int i = 1; i <= 10; i++)
            if (Q.bus[i] is { } bus) bus.visible = visibles;
    }
}

/// <summary>Opens the details panel of the line its row belongs to.</summary>
public class VerMas : Component
{
    public int num;

    protected override void Awake() => num = GameObject.Parent?.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;

    public void OnClick()
    {
        var panel = Onclick_InstPanel.Abre(World, "Mas");
        ServicioUi.PonEntero(panel, num);
    }
}

/// <summary>A brief brightening of a button's sprite on a click, back to the colour it had.</summary>
public class BotonAclaraColor_OnClick : Component
{
    public float duracion = 0.4f;
    public float claridad = 0.15f;
    public Sprite? sprite;
    public Color fromColor;
    public Color toColor;
    private TweenColor? _tween;

    protected override void Awake() => sprite ??= GetComponent<Sprite>();

    public void OnClick()
    {
        if (sprite is null) return;
        if (_tween is { IsDestroyed: false, Enabled: true }) Destello.Termina(_tween, sprite);
        fromColor = sprite.Color;
        toColor = fromColor;
        _tween = Destello.Lanza(sprite, Destello.Aclara(fromColor, claridad), fromColor, duracion);
    }
}

/// <summary>The colour flash buttons share.</summary>
internal static class Destello
{
    public static Color Aclara(Color c, float claridad) =>
        new(Math.Min(1f, c.R + claridad), Math.Min(1f, c.G + claridad), Math.Min(1f, c.B + claridad), 1f);

    /// <summary>Tweens the sprite from <paramref name="desde"/> to <paramref name="hasta"/>, ending exactly on it.</summary>
    public static TweenColor Lanza(Sprite sprite, Color desde, Color hasta, float duracion)
    {
        var t = TweenColor.Begin(sprite.GameObject, duracion, hasta);
        t.From = desde;
        t.To = hasta;
        t.Curve = Ease.EaseOut;
        t.Style = TweenStyle.Once;
        t.Finished += _ => Termina(t, sprite);
        return t;
    }

    public static void Termina(TweenColor t, Sprite sprite)
    {
        sprite.Color = t.To;
        t.Enabled = false;
    }
}
