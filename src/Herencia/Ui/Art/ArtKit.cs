// Style note — one flat look for every sprite, drawn by code at start-up.
//   Palette: green 3DBE6B (primary), blue 3D8BE0 (secondary), red E5534B (danger), gold F5B82E
//   (light FFDD6E, dark C98A12), grey A7AFBA (disabled), ink 2E3440 (dark glyphs and text), cream
//   FBFAF7 (panels), navy 2B3A67 (headers, main background), plus orange F28C28, purple 8E5BD9,
//   teal 22B8B0, pink F06292 and brown 8D5A3B for the business tiles.
//   Every fill is lit from above: a vertical gradient from 18 % lighter to 12 % darker.
//   Corners: icon tiles 28 px on 128; UI frames 22 px on 96 (9-slice borders 32); bars fully round.
//   Shadow: straight down 3 px (4 px under tiles), blur deviation 3 px, navy-black at 28 %.
//   Sizes: icons 128×128, portraits 160×160, UI frames 96×96, bars 64×32, UI glyphs 64×64 white
//   (tinted where used). Buttons have a 6 px darker lip at the bottom so they read as pressable.
using Herencia.Engine.Graphics;

namespace Herencia.Ui.Art;

/// <summary>
/// Draws every sprite of the game into one atlas. Sprite names are stable: screens, data files and
/// saved portrait numbers refer to them.
/// </summary>
public static class ArtKit
{
    /// <summary>Male portraits in the order the family indexes them: 0 is the baby boy, 1 and up grown men.</summary>
    public static IReadOnlyList<string> Hombres => ArteRetratos.Hombres;

    /// <summary>Female portraits in the order the family indexes them: 0 is the baby girl, 1 and up grown women.</summary>
    public static IReadOnlyList<string> Mujeres => ArteRetratos.Mujeres;

    /// <summary>Sprite of business line <paramref name="num"/> (1 to 10).</summary>
    public static string IconoBus(int num) => "bus-icon-" + num;

    /// <summary>Draws all sprites and packs them. Sprites are drawn in parallel; the result is the same every time.</summary>
    public static SpriteAtlas Build(int pageSize = 2048)
    {
        var lista = new ListaSprites();
        ArteUi.Registra(lista);
        ArteNegocios.Registra(lista);
        ArteObjetos.Registra(lista);
        ArteRetratos.Registra(lista);
        ArteCarrera.Registra(lista);
        return lista.Construye(pageSize);
    }
}
