/*
 * Drives the M key through a whole game in each language, checking the sound flags and the notice
 * text together after each press.
 */
using Herencia.Sound;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Journeys;

/// <summary>The keys that change something with no look of its own say what they did, as Space's pause does.</summary>
[Collection("Game")]
public class KeyNoticeJourneys
{
    [Theory]
    [InlineData("en", "English", "Sound off", "Sound on")]
    [InlineData("es", "Espanol", "Sonido apagado", "Sonido encendido")]
    public void M_says_whether_the_sound_went_off_or_came_back(string lang, string idioma, string apagado, string encendido)
    {
        using var j = new Journey(lang);
        j.PassFirstStart(idioma);
        // The first press only means "off" if the sound starts on.
        Assert.True(ZSM.sound);
        j.Key("m");
        Assert.False(ZSM.sound);
        // One press silences the music along with the sound.
        Assert.False(ZSM.music);
        Assert.True(j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoArriba), j.Screen());
        Assert.Contains(apagado, j.Text("UI Root/" + Herencia.Ui.Toasts.InfoArriba));
        Assert.Equal(apagado, Loc.Traduce("teclas.sinSonido"));
        // The first notice must be gone within these 5 s, so the text read after the second press
        // comes from a new one.
        j.Wait(5);
        Assert.False(j.Shown("UI Root/" + Herencia.Ui.Toasts.InfoArriba));

        j.Key("m");
        Assert.True(ZSM.sound);
        Assert.Contains(encendido, j.Text("UI Root/" + Herencia.Ui.Toasts.InfoArriba));
    }
}
