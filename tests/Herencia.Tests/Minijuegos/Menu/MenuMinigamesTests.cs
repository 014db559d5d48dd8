/*
 * Opens the minigames menu on a test screen with a given cash and checks the stakes it offers, the
 * games it unlocks and what choosing a game does to the cash. MinijuegosPrueba.Nueva builds that
 * screen with no game registered, and a test then registers a JuegoFalso for the games it wants,
 * so other buttons stay locked. The cash, the developer switch and the race flag are static in Q,
 * so Nueva has to come before they are set. AbreMenu writes the cash first and then opens the
 * menu, because the stakes are worked out from it.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Tests.Minijuegos.Menu;

/// <summary>The menu's stakes follow the cash; a game takes the chosen stake once, or nothing when it cannot open.</summary>
[Collection("Game")]
public class MenuMinigamesTests
{
    /// <summary>
    /// The cash is cut to whole hundredths before it is multiplied: 199 gives 1, hence 5, 10 and
    /// 25, and 99 gives 0 where 99 * 5 / 100 would have given 4. The last row pins single-precision
    /// rounding: its hundredth is 33,554,433, but the stakes expected are those of 33,554,432, the
    /// nearest value a float holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(99, 0, 0, 0)]
    [InlineData(-99, 0, 0, 0)]
    [InlineData(199, 5, 10, 25)]
    [InlineData(-10_000, 500, 1_000, 2_500)]
    [InlineData(10_000_000_000, 500_000_000, 1_000_000_000, 2_500_000_000)]
    [InlineData(3_355_443_300, 167_772_160, 335_544_320, 838_860_800)]
    public void The_three_stakes_are_5_10_and_25_hundredths_of_the_cash_and_never_negative(long dinero, long a, long b, long c)
    {
        var p = MinijuegosPrueba.Nueva();
        var m = p.AbreMenu(dinero);
        Assert.Equal((a, b, c), (m.precioApuesta1, m.precioApuesta2, m.precioApuesta3));
        Assert.Equal("Bet\n$ " + c.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), m.cantidad3L!.Text);
        // The first stake is chosen on its own.
        Assert.Equal(a, m.precioApuesta);
        Assert.Equal(dinero, Q.dinero);
    }

    [Fact]
    public void Showing_the_menu_again_follows_the_cash_and_chooses_the_first_stake_again()
    {
        var p = MinijuegosPrueba.Nueva();
        var m = p.AbreMenu(10_000);
        // Moves the choice off the first stake, so that the final check can tell a fresh choice
        // from one left over.
        m.Cantidad3_OnClick();
        Assert.Equal(2_500, m.precioApuesta);
        m.GameObject.SetActive(false);
        Q.dinero = 1_000_000;
        m.GameObject.SetActive(true);
        p.Frames(2);
        Assert.Equal((50_000L, 100_000L, 250_000L), (m.precioApuesta1, m.precioApuesta2, m.precioApuesta3));
        Assert.Equal(50_000, m.precioApuesta);
    }

    [Fact]
    public void A_game_takes_the_chosen_stake_once_hands_it_to_the_panel_and_leaves_the_fastest_race()
    {
        var p = MinijuegosPrueba.Nueva();
        p.RegistraJuego(MenuMinigames.Ruleta);
        Q.puntuaEnFastest = true;
        // Stored as 1, and read back below with a default of 1, so the 0 expected there can only
        // come from a value the menu wrote.
        Prefs.SetInt("Q.puntuaEnFastest", 1);
        var m = p.AbreMenu(10_000_000_000);

        // The third stake is a quarter of the cash, 2,500,000,000, which is past the range of an
        // int; it has to reach both the cash and the panel whole.
        p.Pulsa(m.botonesCantidad[2]!.GameObject);
        Assert.Equal(2_500_000_000, m.precioApuesta);
        p.Pulsa(m.botonesJuegoGO[0]!.GameObject);

        Assert.Equal(7_500_000_000, Q.dinero);
        var juego = Assert.Single(p.Vivos<JuegoFalso>());
        Assert.Equal(2_500_000_000, juego.cantidadApostada);
        Assert.Equal(1, juego.veces);
        Assert.False(Q.puntuaEnFastest);
        Assert.Equal(0, Prefs.GetInt("Q.puntuaEnFastest", 1));
        // The menu stays under the game.
        Assert.False(m.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_stake_of_nothing_asks_for_a_quantity_and_takes_nothing()
    {
        var p = MinijuegosPrueba.Nueva();
        p.RegistraJuego(MenuMinigames.Ruleta);
        Q.puntuaEnFastest = true;
        // 50 holds no whole hundredth, so all three stakes are 0 and the cash, though positive,
        // buys no game.
        var m = p.AbreMenu(50);
        Assert.Null(m.MiniGames_Ruleta());
        p.Frames(2);
        Assert.True(p.Muestra(MenuMinigames.ElijaCantidad));
        Assert.Equal(50, Q.dinero);
        Assert.Empty(p.Vivos<JuegoFalso>());
        Assert.True(Q.puntuaEnFastest);
    }

    [Fact]
    public void A_negative_cash_offers_stakes_but_a_game_then_offers_a_loan_and_takes_nothing()
    {
        var p = MinijuegosPrueba.Nueva();
        p.RegistraJuego(MenuMinigames.Inversion);
        var m = p.AbreMenu(-10_000);
        // The first stake is 500, taken from the size of the debt, and the loan offered further
        // down is for that same 500.
        Assert.Null(m.MiniGames_Inversion());
        p.Frames(2);
        Assert.Equal(-10_000, Q.dinero);
        Assert.Empty(p.Vivos<JuegoFalso>());
        var aviso = Assert.Single(p.Vivos<ClickParaPedirPrestamo>());
        Assert.Equal(500, aviso.dineroAPrestar);
    }

    [Fact]
    public void In_developer_mode_the_stake_is_taken_even_past_the_cash()
    {
        var p = MinijuegosPrueba.Nueva();
        p.RegistraJuego(MenuMinigames.SlotMachine);
        Q.debug = true;
        var m = p.AbreMenu(-10_000);
        // The cash goes from -10,000 to -10,500: the debt that brings up a loan offer in normal
        // play does not stop the game here.
        Assert.NotNull(m.MiniGames_SlotMachine());
        Assert.Equal(-10_500, Q.dinero);
    }

    [Fact]
    public void A_game_whose_panel_is_missing_shows_a_locked_button_and_never_takes_the_stake()
    {
        var p = MinijuegosPrueba.Nueva();
        p.RegistraJuego(MenuMinigames.Ruleta);
        Q.puntuaEnFastest = true;
        var m = p.AbreMenu(100_000);

        Assert.True(m.botonesJuegoGO[0]!.Interactable);
        Assert.False(m.botonesJuegoGO[0]!.GameObject.Find(MenuMinigames.Bloqueado)!.ActiveSelf);
        // Button 0 is the roulette, the one game registered; buttons 1 to 3 have no panel to open.
        for (int k = 1; k < 4; k++)
        {
            var b = m.botonesJuegoGO[k]!;
            Assert.False(b.Interactable);
            Assert.True(b.GameObject.Find(MenuMinigames.Bloqueado)!.ActiveSelf);
            p.Pulsa(b.GameObject);
        }
        // Called directly, past the disabled buttons, to show that the methods themselves refuse a
        // missing panel before they touch the cash or the race flag.
        Assert.Null(m.MiniGames_SlotMachine());
        Assert.Null(m.MiniGames_CarreraDeCaballos());
        Assert.Null(m.MiniGames_Inversion());
        Assert.Equal(100_000, Q.dinero);
        Assert.True(Q.puntuaEnFastest);
        Assert.Empty(p.Vivos<JuegoFalso>());
    }

    [Fact]
    public void A_game_registered_after_the_menu_was_built_is_unlocked_the_next_time_it_is_shown()
    {
        var p = MinijuegosPrueba.Nueva();
        // The menu is built while no game is registered, so its button starts locked and only a
        // new look at the templates on showing can unlock it.
        var m = p.AbreMenu(100_000);
        Assert.False(m.botonesJuegoGO[2]!.Interactable);
        p.RegistraJuego(MenuMinigames.CarreraDeCaballos);
        m.GameObject.SetActive(false);
        m.GameObject.SetActive(true);
        p.Frames(2);
        Assert.True(m.botonesJuegoGO[2]!.Interactable);
    }

    [Fact]
    public void The_casino_button_opens_one_menu()
    {
        var p = MinijuegosPrueba.Nueva();
        var raiz = Herencia.Ui.UiRoot.Get(p.World);
        var boton = Herencia.Minigames.MinijuegosPlantillas.ConstruyeBotonMinijuegos(raiz, 0, -560);
        boton.GetComponent<Button>()!.PerformClick();
        // Pressed again with no frame in between, so the second press must already find the first
        // menu.
        boton.GetComponent<Button>()!.PerformClick();
        p.Frames(2);
        Assert.Single(p.Vivos<MenuMinigames>());
    }
}
