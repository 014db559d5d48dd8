/*
 * Creates a game card for a kind of request and a language, then compares its whole question with
 * the expected words around the stake. The stake is not known beforehand, so it is read from the
 * card's cost label, which forces both labels to show the same figure. The language is static and
 * goes back to English even when a check fails.
 */
using System.Text.RegularExpressions;
using Herencia.Core;
using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Peticiones;

/// <summary>A card inviting to a game names the game as the casino does and writes the stake as the card's cost.</summary>
[Collection("Game")]
public class CartasDeApuestaTests
{
    public static readonly TheoryData<string, TipoDePeti, string, string> Cartas = new()
    {
        { Loc.English, TipoDePeti.slotMachine, "Let's bet ", " on the\n[006600]Slot Machine" },
        { Loc.Spanish, TipoDePeti.slotMachine, "Apostemos ", " en la\n[006600]Tragaperras" },
        { Loc.English, TipoDePeti.ruleta, "Let's bet ", " on\n[006600]Roulette" },
        { Loc.Spanish, TipoDePeti.carreraDeCaballos, "Apostemos ", " en las\n[006600]Carreras de caballos" },
        { Loc.English, TipoDePeti.inversion, "Let's invest ", " in the\n[006600]Stock Market" },
        { Loc.Spanish, TipoDePeti.inversion, "Invirtamos ", " en la\n[006600]Bolsa" },
    };

    [Theory]
    [MemberData(nameof(Cartas))]
    public void La_apuesta_de_la_carta_se_escribe_como_su_coste(string idioma, TipoDePeti tipo, string antes, string despues)
    {
        var t = new PetisPrueba();
        Loc.CurrentLanguage = idioma;
        // The language is held in two places, and both must agree: 1 goes with Spanish and 2 with
        // English.
        Q.idioma = idioma == Loc.Spanish ? 1 : 2;
        try
        {
            // A budget that makes stakes of thousands, so the amount shows its grouping.
            Q.disponibleVipActual = 50_000_000;
            var carta = t.Petis.MiniGame(tipo, 20_000);
            Assert.NotNull(carta);
            Assert.True(carta.coste >= 1000, $"a stake of {carta.coste}");
            // Without a match the group is an empty string, which the next pattern rejects because
            // it wants at least one group of three digits: 1,234 passes, 1234 does not.
            string cifra = Regex.Match(carta.costeLabel!.Text, @"\$\[ffffff\](.+)$").Groups[1].Value;
            string grupo = idioma == Loc.Spanish ? @"\." : ",";
            Assert.Matches($@"^\d{{1,3}}({grupo}\d{{3}})+$", cifra);
            Assert.Equal("[000000]" + antes + "[666600]$" + cifra + "[000000]" + despues, carta.preguntaLabel!.Text);
        }
        finally
        {
            Loc.CurrentLanguage = Loc.English;
        }
    }
}
