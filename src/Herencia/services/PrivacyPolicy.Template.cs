using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.ui;

namespace Herencia.services;

/// <summary>The privacy panel: what the game keeps (its saved game and log, on this machine only) and an accept button.</summary>
public static class PrivacyPolicyPlantilla
{
    // Over the welcome panel: the first thing a new player reads.
    private const int Profundidad = 120;

    public static void Register(World world) => world.Templates.Register(PrivacyPolicyCheck.Panel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var root = UiKit.Grupo(parent, PrivacyPolicyCheck.Panel, Profundidad).GameObject;
        UiKit.FondoNegro(root, alpha: 0.85f, depth: 0);
        var ventana = UiKit.Marco(root, "Ventana", 620, 760, 0, 0, depth: 1).GameObject;
        UiKit.Imagen(ventana, "Cabecera", "panel-header", 620, 110, 0, 325, depth: 2);
        var titulo = UiKit.TextoTraducido(ventana, "Titulo", "privacidad.titulo", 40, 540, 70, 0, 328, UiKit.Blanco, bold: true, depth: 3);
        titulo.Effect = TextEffect.Shadow;
        titulo.EffectColor = new Color(0, 0, 0, 0.3f);
        UiKit.Imagen(ventana, "Icono", "lock", 100, 100, 0, 205, UiKit.Marino, depth: 2);
        UiKit.TextoTraducido(ventana, "Texto", "privacidad.texto", 27, 540, 330, 0, -5, UiKit.Tinta, depth: 2);
        var aceptar = UiKit.BotonTraducido(ventana, "Aceptar", "privacidad.aceptar", 340, 90, 0, -290, Estilo.Primario, 32, 3);
        aceptar.GameObject.Add(new PrivacyPolicyAceptada { panel = root });
        return root;
    }
}
