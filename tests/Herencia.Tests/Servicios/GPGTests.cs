/*
 * Starts a test game with a game-services client that records sign-ins, screens, unlocks and
 * increments, then compares those records with the game's state. The game is reached through
 * static state, Q and Prefs, which a newly built game takes over, so each test must build its game
 * before reading either. Two games given the same folder stand for a restart.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Services;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Servicios;

/// <summary>Signing in and out of the game services, and the achievements decided from play.</summary>
[Collection("Game")]
public class GPGTests
{
    /// <summary>
    /// Runs a tenth of a second so that the start-up sign-in has happened before the test acts.
    /// Tests that use this helper therefore begin signed in, with one sign-in already on the
    /// client's count.
    /// </summary>
    private static JuegoPrueba Juego(ClienteGrabado cliente)
    {
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.1);
        return p;
    }

    [Fact]
    public void The_local_profile_is_signed_in_from_the_first_start()
    {
        var p = new JuegoPrueba();
        p.RunFor(0.1);
        Assert.True(Q.identificado);
        Assert.Equal(0, Prefs.GetInt(GPG.ClaveYaCancelo));
        Assert.IsType<ServiciosLocales>(Q.gpg!.GameObject.GetComponent<GPG_Nexo>()!.Cliente);
    }

    [Fact]
    public void After_a_declined_sign_in_the_game_starts_signed_out_until_a_screen_asks_and_succeeds()
    {
        using var dir = new Storage.TempDir();
        var cliente = new ClienteGrabado { AceptaSignIn = false };
        new JuegoPrueba(carpeta: dir.Path, servicios: cliente).RunFor(0.1);
        Assert.False(Q.identificado);
        Assert.Equal(1, Prefs.GetInt(GPG.ClaveYaCancelo));

        // A failed sign-in before a screen leaves it unshown.
        Q.gpg!.MostrarMarcadores();
        Assert.Empty(cliente.Pantallas);

        // The second game opens the same folder, so the declined flag must be on disk before it
        // starts.
        Prefs.Save();
        var otra = new ClienteGrabado();
        var p = new JuegoPrueba(carpeta: dir.Path, servicios: otra);
        p.RunFor(0.1);
        // The new client would accept, so zero sign-ins shows that the saved flag alone stopped
        // the automatic one.
        Assert.Equal(0, otra.SignIns);
        // The first screen signs in and clears the flag. The second finds the player signed in, so
        // two screens cost one sign-in.
        Q.gpg.MostrarMarcadorSocial(CatalogoGPG.idFinalScore);
        Q.gpg.MostrarMarcador(CatalogoGPG.idFinalScore);
        Assert.True(Q.identificado);
        Assert.Equal(0, Prefs.GetInt(GPG.ClaveYaCancelo));
        Assert.Equal(1, otra.SignIns);
        Assert.Equal([CatalogoGPG.idFinalScore, CatalogoGPG.idFinalScore], otra.Pantallas);
    }

    [Fact]
    public void Signing_in_while_the_client_is_signed_in_reports_success_and_signing_out_clears_it()
    {
        var cliente = new ClienteGrabado();
        Juego(cliente);
        // Only the game's flag is dropped; the client stays signed in. SignIn sets the flag again
        // without asking the client, so the count stays at the one from the start.
        Q.identificado = false;
        Q.gpg!.SignIn();
        Assert.True(Q.identificado);
        Assert.Equal(1, cliente.SignIns);

        Q.gpg.SignOut();
        Assert.False(Q.identificado);
        Assert.False(cliente.Autenticado);
        // A sign-out is the player's choice: the next start does not sign in by itself.
        Assert.Equal(1, Prefs.GetInt(GPG.ClaveYaCancelo));
    }

    /// <summary>
    /// A report unlocks only on an exact threshold: 10 does, 11 does not. The first report also
    /// catches up from the units already owned, so 11 with 10 owned still unlocks the tenth. With
    /// 1000 and 1000 the catch-up gives all six in order, then the report repeats the last.
    /// </summary>
    [Theory]
    [InlineData(10, 0, new[] { CatalogoGPG.idNegocios10 })]
    [InlineData(11, 0, new string[0])]
    [InlineData(11, 10, new[] { CatalogoGPG.idNegocios10 })]
    [InlineData(1000, 1000, new[] { CatalogoGPG.idNegocios10, CatalogoGPG.idNegocios50, CatalogoGPG.idNegocios100, CatalogoGPG.idNegocios250, CatalogoGPG.idNegocios500, CatalogoGPG.idNegocios1000, CatalogoGPG.idNegocios1000 })]
    public void A_unit_report_unlocks_its_threshold_after_the_first_reports_catch_up(int reporte, int unidades, string[] desbloqueos)
    {
        var cliente = new ClienteGrabado();
        Juego(cliente);
        Q.busCantidadTotal = unidades;
        Q.gpgLogros!.LogroBusCantidadTotal(reporte);
        Assert.Equal(desbloqueos, cliente.Desbloqueos);

        // The catch-up runs once per scene.
        cliente.Desbloqueos.Clear();
        // 12 is no threshold, so only a second catch-up could unlock anything here. The rows with
        // 10 or 1000 units owned would show it.
        Q.gpgLogros.LogroBusCantidadTotal(12);
        Assert.Empty(cliente.Desbloqueos);
    }

    [Fact]
    public void Divorces_and_heirs_report_while_signed_in_and_nothing_while_signed_out()
    {
        var cliente = new ClienteGrabado();
        Juego(cliente);
        // Unlike units, divorces need not hit a threshold exactly: 3 unlocks the achievement for
        // 2. At 5 only the one for 5 is added, and the lower one is not sent again.
        Q.divorcios = 3;
        Q.gpgLogros!.CantidadDeDivorcios();
        Assert.Equal([CatalogoGPG.idDivorcios2], cliente.Desbloqueos);
        Q.divorcios = 5;
        Q.gpgLogros.CantidadDeDivorcios();
        Assert.Equal([CatalogoGPG.idDivorcios2, CatalogoGPG.idDivorcios5], cliente.Desbloqueos);

        Q.gpgLogros.CantidadDeHerencias();
        Assert.Equal([(CatalogoGPG.idHerenciasA, 1), (CatalogoGPG.idHerenciasB, 1)], cliente.Incrementos);

        Q.gpg!.SignOut();
        Q.gpgLogros.CantidadDeHerencias();
        Q.gpgLogros.LogroBusCantidadTotal(10);
        // Both counts are those from before the sign-out, though a report of 10 units would
        // otherwise unlock its achievement.
        Assert.Equal(2, cliente.Incrementos.Count);
        Assert.Equal(2, cliente.Desbloqueos.Count);
    }
}
