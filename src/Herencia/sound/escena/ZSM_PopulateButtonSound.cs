using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;

namespace Herencia.sound.escena;

/// <summary>
/// Gives every button a click sound: big buttons get "Big Buttons", small ones "Small Buttons". Buttons that already
/// carry a <see cref="ZSM_PlaySound"/> keep theirs. It runs over the scene when created and over every panel the
/// game instantiates afterwards, since panels here are built from code at run time.
/// </summary>
public sealed class ZSM_PopulateButtonSound : Component
{
    private World? _escuchando;

    protected override void Awake()
    {
        PopulateRuntime();
        _escuchando = World;
        World.Templates.Instantiated += AlInstanciar;
    }

    protected override void OnDestroy()
    {
        if (_escuchando is not null) _escuchando.Templates.Instantiated -= AlInstanciar;
    }

    /// <summary>Every button of the scene.</summary>
    public void PopulateRuntime() => Populate(World.FindComponents<Button>(includeInactive: true), ref _mayorArea);

    private void AlInstanciar(GameObject go) => Populate(go.GetComponentsInChildren<Button>(includeInactive: true), ref _mayorArea);

    // The largest button area seen so far; a panel's buttons are measured against the screen's biggest too.
    private float _mayorArea;

    /// <summary>
    /// Adds the click sound to the buttons given that have none: "Big Buttons" when a button's area is at least half
    /// the largest area (the largest of these buttons and <paramref name="mayorArea"/>), else "Small Buttons".
    /// Returns how many got one.
    /// </summary>
    public static int Populate(IEnumerable<Button> botones, ref float mayorArea)
    {
        ZSM.CargaZSMScriptable();
        var sinSonido = new List<(Button boton, float area)>();
        foreach (var b in botones)
        {
            if (b.IsDestroyed || b.GameObject.GetComponent<ZSM_PlaySound>() is not null) continue;
            if (b.Area is not { } w) continue;
            float area = w.Width * w.Height;
            if (area > mayorArea || area < 0) mayorArea = area;
            sinSonido.Add((b, area));
        }
        bool debug = ZSM.zsmScriptable?.debugZSM ?? false;
        foreach (var (b, area) in sinSonido)
        {
            string nombre = area >= mayorArea / 2f ? "Big Buttons" : "Small Buttons";
            b.GameObject.Add(new ZSM_PlaySound { boton = b, lista = ZSM_PlaySound.Lista.Buttons, nombre = nombre });
            if (debug) Log.Info("Added ZSM_PlaySound (" + nombre + ") to " + b.GameObject.Name);
        }
        if (debug && sinSonido.Count == 0) Log.Info("No button without a sound found.");
        return sinSonido.Count;
    }
}
