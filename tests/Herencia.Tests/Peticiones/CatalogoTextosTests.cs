using Herencia.Core;
using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Peticiones;

/// <summary>The wishes of the request catalogue come from the text table, in both languages.</summary>
[Collection("Game")]
public class CatalogoTextosTests
{
    [Fact]
    public void Every_wish_has_its_english_and_spanish_words_from_the_table()
    {
        GameStatics.ResetAll();
        GameData.LoadTexts();
        Loc.CurrentLanguage = Loc.Spanish;
        var todos = CatalogoPetis.Todos;
        Assert.Contains(todos, e => e.cosaEsp == "casa en la playa" && e.cosaEng == "beach house");
        // The current language changes nothing: each field holds its own language.
        Assert.All(todos, e =>
        {
            Assert.DoesNotContain("peti.cosa.", e.cosaEsp);
            Assert.DoesNotContain("peti.cosa.", e.cosaEng);
            Assert.NotEqual(e.cosaEsp, e.cosaEng);
        });
        GameStatics.ResetAll();
    }
}
