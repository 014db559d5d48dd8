/*
 * Registers two world templates whose factories share one builder, so the effects differ only in
 * name, icon, halo colour and direction of travel.
 */
namespace Herencia.Life.Fx;

/// <summary>The floating money effects: coins that rise for money coming in, a red note that falls for money going out.</summary>
public static class EfectosDinero
{
    public static void Register(World world)
    {
        world.Templates.Register("SumaDineroFx", p => Efecto(p, "SumaDineroFx", "monedas", UiKit.Verde, +120f));
        world.Templates.Register("RestaDineroFx", p => Efecto(p, "RestaDineroFx", "dinero", UiKit.Rojo, -120f));
    }

    private static GameObject Efecto(GameObject? parent, string name, string icono, Engine.Rendering.Color color, float recorrido)
    {
        var go = new GameObject(name, parent);
        go.Add(new Panel { Depth = 60, Width = 200, Height = 200 });
        var halo = UiKit.Imagen(go, "Halo", "circle", 170, 170, 0, 0, color, 0);
        halo.Alpha = 0.35f;
        UiKit.Imagen(go, "Icono", icono, 130, 130, 0, 0, depth: 1);
        // The sign of recorrido sets the direction: +120 ends above the start, -120 below it.
        go.Add(new TweenPosition { From = Vector3.Zero, To = new Vector3(0, recorrido, 0), Duration = 1.4f, Curve = Ease.EaseOut });
        // Waits 0.9 s, then fades for 0.6 s, ending at 1.5 s, just after the 1.4 s slide.
        go.Add(new TweenAlpha { From = 1f, To = 0f, Duration = 0.6f, Delay = 0.9f });
        // Rewinds both tweens on each showing; otherwise a reused copy would stay displaced and
        // transparent.
        go.Add(new ReproduceAlMostrar());
        return go;
    }
}
