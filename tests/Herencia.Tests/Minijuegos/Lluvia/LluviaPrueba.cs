using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Minigames;
using Herencia.Minigames.Lluvia;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Lluvia;

/// <summary>The game screen with the cash-rain panel registered, the money falling only where a test drops it.</summary>
internal sealed class LluviaPrueba
{
    public LluviaPrueba()
    {
        Juego = new JuegoPrueba();
        Juego.Quieto();
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        LluviaPlantilla.Register(World);
        // The first-start welcome would sit over the panel and take the touches.
        if (World.FindPath("UI Root/PrimerUso_01") is { } bienvenida) World.Destroy(bienvenida);
        if (!World.Templates.Has("HasGanado"))
            World.Templates.Register("HasGanado", parent => { var go = new GameObject("HasGanado", parent); go.Add(new HasGanado()); return go; });
        if (!World.Templates.Has("HasPerdido"))
            World.Templates.Register("HasPerdido", parent => { var go = new GameObject("HasPerdido", parent); go.Add(new HasPerdido()); return go; });
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public GameObject Panel { get; private set; } = null!;
    public LluviaMillones L { get; private set; } = null!;
    public CestaDineroGanado Contador { get; private set; } = null!;
    public CestaTiempo Tiempo { get; private set; } = null!;
    public LluviaDinero Ps { get; private set; } = null!;
    public MueveBandeja Mueve { get; private set; } = null!;
    public Transform Cesta => Panel.Find("Ventana/Zona/Cesta")!.Transform;

    /// <summary>Opens the panel as a request card does and lets the pop-in finish.</summary>
    public LluviaMillones Abre(bool lluvia = false)
    {
        Panel = Q.ff!.InstPanel(LluviaMillones.Plantilla)!;
        L = Panel.GetComponent<LluviaMillones>()!;
        Contador = Panel.GetComponent<CestaDineroGanado>()!;
        Tiempo = Panel.GetComponentInChildren<CestaTiempo>(true)!;
        Ps = Panel.GetComponentInChildren<LluviaDinero>(true)!;
        Mueve = Panel.GetComponentInChildren<MueveBandeja>(true)!;
        Ps.emitiendo = lluvia;
        Juego.RunFor(0.3);
        return L;
    }

    /// <summary>Drops one bill of the colour just above the basket's mouth and lets it fall in.</summary>
    public void Atrapa(Herencia.Engine.Rendering.Color color)
    {
        var local = Vector3.Transform(Cesta.Position, Matrix4x4Invert(Ps.Transform.LocalToWorld));
        Ps.Emite(new Vector2(local.X, local.Y + 130), color, 600f);
        Juego.RunFor(0.4);
    }

    private static Matrix4x4 Matrix4x4Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    public List<HasGanado> Ganados => World.FindComponents<HasGanado>(includeInactive: true);
    public List<HasPerdido> Perdidos => World.FindComponents<HasPerdido>(includeInactive: true);
}
