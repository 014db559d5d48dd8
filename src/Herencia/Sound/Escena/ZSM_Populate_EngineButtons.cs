namespace Herencia.Sound.Escena;

/// <summary>The click-sound tool for buttons: each button without a <see cref="ZSM_PlaySound"/> gets one.</summary>
public static class ZSM_Populate_EngineButtons
{
    /// <summary>
    /// Adds the click sound to the buttons given that have none: "Big Buttons" when a button's area is at least half
    /// the largest area (the largest of these buttons and <paramref name="mayorArea"/>), else "Small Buttons".
    /// Returns how many got one.
    /// </summary>
    public static int Populate(IEnumerable<Button> botones, ref float mayorArea) => Populate<Button>(botones, ref mayorArea);

    internal static int Populate<T>(IEnumerable<T> botones, ref float mayorArea) where T : Interactive
    {
        ZSM.CargaZSMScriptable();
        var sinSonido = new List<(T boton, float area)>();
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
            b.GameObject.Add(new ZSM_PlaySound { lista = ZSM_PlaySound.Lista.Buttons, nombre = nombre });
            if (debug) Log.Info("Added ZSM_PlaySound (" + nombre + ") to " + b.GameObject.Name);
        }
        if (debug && sinSonido.Count == 0) Log.Info("No " + typeof(T).Name.ToLowerInvariant() + " without a sound found.");
        return sinSonido.Count;
    }
}
