using Herencia.Business;
using Herencia.Engine.Audio;
using Herencia.Life.Fx;

namespace Herencia.Core;

/// <summary>
/// The work behind <see cref="FF"/>, kept apart so that code with no <see cref="FF"/> at hand (a panel opened before
/// the game screen exists) opens panels and toasts the same way.
/// </summary>
internal static class ServicioUi
{
    public const string SinScriptParaInt = "Le pasas un int pero no tiene script al que pasarselo";

    /// <summary>Panels sit in front of the UI root's own widgets.</summary>
    public static readonly Vector3 PosicionPanel = new(0, 0, 10);

    public static GameObject? InstPanel(World world, string nombre)
    {
        var root = UiRoot.Get(world);
        var go = world.Templates.Instantiate(nombre, root);
        if (go is null) return null;
        go.Layer = root.Layer;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalPosition = PosicionPanel;
        go.SetActive(true);
        return go;
    }

    public static void PonTexto(GameObject? panel, string texto)
    {
        if (panel is null) return;
        var label = Busca(panel, "mitexto")?.GetComponent<Label>();
        if (label is null)
        {
            Log.Error($"ERROR: el panel '{panel.Name}' no tiene un texto 'mitexto'.");
            return;
        }
        label.Text = texto;
    }

    public static void PonEntero(GameObject? panel, int i)
    {
        if (panel is null) return;
        if (panel.GetComponentInChildren<Mas>(includeInactive: true) is { } mas) mas.i = i;
        else if (panel.GetComponentInChildren<CompraVarios>(includeInactive: true) is { } varios) varios.i = i;
        else Log.Warning(SinScriptParaInt);
    }

    public static void PonMensaje(GameObject? toast, string mensaje)
    {
        var label = toast?.GetComponentInChildren<InfoRapida>(includeInactive: true)?.mensajeL;
        if (label is not null) label.Text = mensaje;
    }

    /// <summary>A child at any depth with that name (panels nest their texts inside frames).</summary>
    public static GameObject? Busca(GameObject go, string nombre)
    {
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Name == nombre && !kids[i].IsDestroyed) return kids[i];
        for (int i = 0; i < kids.Count; i++)
            if (Busca(kids[i], nombre) is { } found) return found;
        return null;
    }

    public static IEnumerator Mover(Component dueño, Transform t, Vector3 fin, float duracion)
    {
        var inicio = t.Position;
        float progreso = 0f;
        while (progreso < 1f)
        {
            yield return null;
            if (t.GameObject.IsDestroyed) yield break;
            progreso = duracion > 0f ? progreso + dueño.World.Clock.DeltaTime / duracion : 1f;
            t.Position = progreso >= 1f ? fin : Vector3.Lerp(inicio, fin, progreso);
        }
    }

    /// <summary>Despawns the pool's active objects, collected first so despawning cannot disturb the walk.</summary>
    public static void LimpiaPool(World world, string pool)
    {
        var p = world.Pools.Get(pool);
        var activos = new List<GameObject>(p.SpawnedObjects.Count);
        foreach (var go in p.SpawnedObjects)
            if (go.ActiveSelf) activos.Add(go);
        foreach (var go in activos)
            if (go.ActiveSelf && !go.IsDestroyed && p.IsSpawned(go)) p.Despawn(go);
    }

    public static IEnumerator AudioFadeIn(Component dueño, IAudioSource source, float duracion, float volumenFinal)
    {
        source.Volume = 0f;
        float progreso = 0f;
        while (progreso < 1f)
        {
            if (duracion > 0f) yield return null;
            progreso = duracion > 0f ? progreso + dueño.World.Clock.DeltaTime / duracion : 1f;
            source.Volume = Math.Clamp(volumenFinal * Math.Clamp(progreso, 0f, 1f), 0f, 1f);
        }
    }

    public static IEnumerator AudioFadeOut(Component dueño, IAudioSource source, float duracion)
    {
        float inicial = source.Volume;
        float progreso = 0f;
        while (progreso < 1f)
        {
            if (duracion > 0f) yield return null;
            progreso = duracion > 0f ? progreso + dueño.World.Clock.DeltaTime / duracion : 1f;
            source.Volume = Math.Clamp(inicial * (1f - Math.Clamp(progreso, 0f, 1f)), 0f, 1f);
        }
    }

    public static IEnumerator FillSP(Component dueño, Sprite sp, float desde, float hasta, float duracion)
    {
        float ultimo = desde;
        float progreso = 0f;
        while (progreso < 1f)
        {
            if (duracion > 0f) yield return null;
            progreso = duracion > 0f ? progreso + dueño.World.Clock.DeltaTime / duracion : 1f;
            if (progreso >= 1f) break;
            float fill = desde + (hasta - desde) * progreso;
            // Small steps are not worth a redraw; only rising fills are drawn before the end.
            if (fill > ultimo + 0.02f)
            {
                sp.FillAmount = fill;
                ultimo = fill;
            }
        }
        sp.FillAmount = hasta;
    }

    public static string TiempoBonito(float segundos)
    {
        // A countdown that ran past zero shows zero, not a minus sign in the middle of the text.
        double s = Math.Max(0.0, segundos);
        long minutos = (long)(s / 60.0);
        long seg = (long)s % 60;
        long centesimas = (long)(s * 100.0) % 100;
        return NumberFormat.Format(minutos, "#0") + ":" + NumberFormat.Format(seg, "00") + Engine.Localization.Localization.Numbers.NumberDecimalSeparator + NumberFormat.Format(centesimas, "00");
    }
}
