/*
 * Holds the base tones that sprite recipes share. Recipes usually pass them through Aclara and
 * Oscurece in Trazo to get lit and shaded variants, so changing one value shifts a sprite's whole
 * gradient, lip included.
 */
namespace Herencia.Ui.Art;

// The kit's colours; see the style note on ArtKit.
internal static class Paleta
{
    public static readonly Color Verde = Color.FromRgb(0x3DBE6B);
    public static readonly Color Azul = Color.FromRgb(0x3D8BE0);
    public static readonly Color Rojo = Color.FromRgb(0xE5534B);
    public static readonly Color Oro = Color.FromRgb(0xF5B82E);
    /// <summary>
    /// Fixed by hand rather than computed from Oro, as is OroOscuro, so a change to Oro doesn't
    /// carry over to them.
    /// </summary>
    public static readonly Color OroClaro = Color.FromRgb(0xFFDD6E);
    public static readonly Color OroOscuro = Color.FromRgb(0xC98A12);
    public static readonly Color Gris = Color.FromRgb(0xA7AFBA);
    public static readonly Color Tinta = Color.FromRgb(0x2E3440);
    public static readonly Color Crema = Color.FromRgb(0xFBFAF7);
    public static readonly Color Marino = Color.FromRgb(0x2B3A67);
    public static readonly Color Naranja = Color.FromRgb(0xF28C28);
    public static readonly Color Morado = Color.FromRgb(0x8E5BD9);
    public static readonly Color Turquesa = Color.FromRgb(0x22B8B0);
    public static readonly Color Rosa = Color.FromRgb(0xF06292);
    public static readonly Color Marron = Color.FromRgb(0x8D5A3B);
    public static readonly Color Blanco = Color.White;
}
