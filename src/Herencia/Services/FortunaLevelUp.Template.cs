/*
 * Builds the fortune-level popup as a template that GPGFortunaTimer instantiates by name. The
 * texts start blank and the look is that of a rise; FortunaLevelUp.Muestra then writes the level
 * and fortune, and restyles the card for a fall.
 */
namespace Herencia.Services;

/// <summary>The "FortunaLevelUp" popup: a gold-topped card in the middle of the screen with the level reached.</summary>
public static class FortunaLevelUpPlantilla
{
    public static void Register(World world) => world.Templates.Register(FortunaLevelUp.Plantilla, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        // RetiraPopup finds the popup by this name under the UI root, so the two must match.
        var root = UiKit.Grupo(parent, FortunaLevelUp.Plantilla, LogroPlantilla.Profundidad + 5).GameObject;
        // Muestra scales this object alone, so whatever must pop in with the card hangs from it.
        var ventana = UiKit.Marco(root, "Ventana", 560, 400, 0, 60, depth: 1).GameObject;
        // Centred at 140 and 120 high, it reaches 200, the top edge of the 400-high card.
        var banda = UiKit.Imagen(ventana, "Banda", "button-gold", 560, 120, 0, 140, depth: 2);
        var titulo = UiKit.TextoTraducido(ventana, "Titulo", "fortuna.nuevoNivel", 36, 500, 60, 0, 146, UiKit.Blanco, bold: true, depth: 3);
        titulo.Effect = TextEffect.Shadow;
        titulo.EffectColor = new Color(0, 0, 0, 0.3f);
        // The two stars turn slowly, one each way, while the card shows (a fall hides them).
        var estrella = UiKit.Imagen(ventana, "Estrella", "star", 70, 70, -200, 20, UiKit.Oro, depth: 2).GameObject;
        estrella.Add(new RotacionConstante { eje = Eje.z, velocidad = 40f });
        var estrella2 = UiKit.Imagen(ventana, "Estrella2", "star", 70, 70, 200, 20, UiKit.Oro, depth: 2).GameObject;
        estrella2.Add(new RotacionConstante { eje = Eje.z, velocidad = -40f });
        // The 330 width just fits between the stars: 200 - 35 = 165 on each side.
        var nivel = UiKit.Texto(ventana, "Nivel", "", 44, 330, 110, 0, 20, UiKit.Marino, bold: true, depth: 3);
        nivel.Wrap = true;
        UiKit.TextoTraducido(ventana, "FortunaTitulo", "fortuna.titulo", 24, 460, 34, 0, -70, UiKit.Gris, bold: true, depth: 3);
        var fortuna = UiKit.Texto(ventana, "Fortuna", "", 38, 460, 50, 0, -120, UiKit.Verde, bold: true, depth: 3);
        root.Add(new FortunaLevelUp
        {
            nivelL = nivel,
            fortunaL = fortuna,
            ventanaGO = ventana,
            tituloLT = titulo.GetComponent<LabelTraducido>(),
            bandaSP = banda,
            estrellas = [estrella, estrella2],
        });
        return root;
    }
}
