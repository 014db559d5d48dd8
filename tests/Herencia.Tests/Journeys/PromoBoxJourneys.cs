/*
 * Plays the promo-code box through simulated taps and typing, then reads back the answer line it
 * shows. Both tests reach the box through OpenBox, which starts from the main screen and so needs
 * PassFirstStart to have run. One test sends an empty, a blank and an unknown code in two
 * languages. The other sends a code, restarts and opens the box again to see the switch.
 */
using Herencia.Core;

namespace Herencia.Tests.Journeys;

/// <summary>The promo-code box as a player meets it: every send gets an answer, and the testers' switch is not theirs.</summary>
[Collection("Game")]
public class PromoBoxJourneys
{
    private static void OpenBox(Journey j)
    {
        j.Tap("UI Root/Arriba/BotonOpciones");
        j.Wait(0.5);
        j.Tap("Opciones_PF/Ventana/PromoCode");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/PromoCode_PF"), j.Screen());
    }

    private static string Answer(Journey j) => j.Text("PromoCode_PF/Ventana/Resultado");

    [Theory]
    [InlineData("en", "English")]
    [InlineData("es", "Español")]
    public void An_empty_code_is_answered_and_the_testers_switch_stays_hidden(string lang, string idioma)
    {
        using var j = new Journey(lang);
        j.PassFirstStart(idioma == "English" ? "English" : "Espanol");
        OpenBox(j);
        Assert.False(j.Shown("PromoCode_PF/Ventana/Olvidar"), "the testers' switch shows in a player's box");

        j.Tap("PromoCode_PF/Ventana/Enviar");
        j.Wait(0.5);
        string vacio = Answer(j);
        // The expected text is looked up by key after the first start has picked the language, so
        // one assertion serves both rows.
        Assert.Equal(Herencia.Engine.Localization.Localization.Traduce("promo.vacio"), vacio);
        Assert.False(string.IsNullOrWhiteSpace(vacio));
        // Spaces alone are no code either, and nothing is marked as used for them.
        j.Tap("PromoCode_PF/Ventana/Campo");
        j.Type("   ");
        j.Key("enter");
        j.Wait(0.5);
        Assert.Equal(vacio, Answer(j));
        // A real try still gets its own answer.
        j.Tap("PromoCode_PF/Ventana/Campo");
        // Three backspaces match the three spaces typed above, so the next code is not typed after
        // them.
        for (int n = 0; n < 3; n++) j.Key("backspace");
        j.Type("NOTACODE");
        j.Tap("PromoCode_PF/Ventana/Enviar");
        j.Wait(0.5);
        Assert.NotEqual(vacio, Answer(j));
        Assert.False(string.IsNullOrWhiteSpace(Answer(j)));
    }

    [Fact]
    public void In_developer_mode_the_testers_switch_shows()
    {
        using var j = new Journey();
        j.PassFirstStart();
        OpenBox(j);
        j.Tap("PromoCode_PF/Ventana/Campo");
        j.Type("PUERTATRASERA7731");
        j.Tap("PromoCode_PF/Ventana/Enviar");
        j.Wait(0.5);
        // Developer mode is checked on the far side of a restart, where the box has to be opened
        // anew.
        j.Restart();
        Assert.True(Q.dev);
        OpenBox(j);
        Assert.True(j.CanTap("PromoCode_PF/Ventana/Olvidar"), j.Screen());
    }
}
