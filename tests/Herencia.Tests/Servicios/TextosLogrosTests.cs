/*
 * Gathers the text keys used for achievements, boards, fortune levels and a few fixed labels, and
 * checks that each has a text in both languages. The texts must be loaded before any key is looked
 * up.
 */
using Herencia.Core;
using Herencia.Services;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Servicios;

/// <summary>The names the code builds from the catalogue (achievements, boards, fortune levels) have both texts.</summary>
[Collection("Game")]
public class TextosLogrosTests
{
    [Fact]
    public void Every_achievement_board_and_fortune_level_is_named_in_English_and_Spanish()
    {
        GameData.LoadTexts();
        var claves = CatalogoGPG.Logros.SelectMany(l => new[] { l.ClaveNombre, l.ClaveDescripcion })
            .Concat(CatalogoGPG.Marcadores.Select(m => m.ClaveNombre))
            .Concat(FortunaTotal.ClavesNiveles)
            .Concat(["logro.desbloqueado", "logro.conseguido", "logros.resumen", "marcadores.dinastia", "marcadores.unidades", "marcadores.anos"]);
        // Collects the missing keys instead of stopping at the first, so a failure lists them.
        var faltan = claves.Where(k => !Loc.HasText(k, Loc.English) || !Loc.HasText(k, Loc.Spanish)).ToList();
        Assert.Empty(faltan);
        Assert.Equal(19, CatalogoGPG.Logros.Length);
        Assert.Equal(6, CatalogoGPG.Marcadores.Length);
    }
}
