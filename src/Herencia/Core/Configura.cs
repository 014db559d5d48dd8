using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>The two language buttons: the choice takes effect at once and is kept.</summary>
public class Configura : Engine.Core.Component
{
    public void IdiomaEspanolPulsado() => Elige(Loc.Spanish, 1);

    public void IdiomaInglesPulsado() => Elige(Loc.English, 2);

    private static void Elige(string idioma, int codigo)
    {
        // The saved choice first: whatever redraws its text when the language changes reads both in agreement.
        Q.idioma = codigo;
        Prefs.SetInt("Q.idioma", codigo);
        Loc.CurrentLanguage = idioma;
    }
}
