/*
 * Checks VipLevel, which keeps Q.vip and Q.vipPareja in range and shows them as two animated bars
 * with sounds, a low-level warning and a short notice. Tests change a value through PonVip or
 * PonVipPareja, or write Q directly, and then run frames: warnings are read after one frame, bars
 * after more than the half second a fill takes. Sounds also depend on the time since the start, as
 * the first two seconds are silent. Q is static and shared, hence the Game collection.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Life;

namespace Herencia.Tests.Vip;

/// <summary>The two VIP bars: the values kept in range, the fill animation, the low-VIP warning and the notices.</summary>
[Collection("Game")]
public class VipLevelTests
{
    /// <summary>
    /// The range is 0.01 to 1, so even an empty bar keeps a sliver. NaN compares false with
    /// everything and so needs its own outcome: it becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0.01f)]
    [InlineData(0f, 0.01f)]
    [InlineData(0.005f, 0.01f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.NegativeInfinity, 0.01f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_value_is_kept_between_the_sliver_and_full(float valor, float esperado) =>
        Assert.Equal(esperado, VipLevel.Limita(valor));

    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0.01f)]
    [InlineData(0f, 0.01f)]
    public void Updating_clamps_both_values_and_the_bars_end_on_them(float valor, float esperado)
    {
        var p = new VipPrueba();
        // Written straight to Q to get past any clamping in the setters; the update calls must
        // then correct Q at once, while the bars arrive later.
        Q.vip = valor;
        Q.vipPareja = valor;
        p.Barras.ActualizaVipLevel();
        p.Barras.ActualizaVipParejaLevel();
        Assert.Equal(esperado, Q.vip);
        Assert.Equal(esperado, Q.vipPareja);
        p.RunFor(0.7);
        Assert.Equal(esperado, p.Barras.barraVip!.FillAmount);
        Assert.Equal(esperado, p.Barras.barraVipPareja!.FillAmount);
    }

    [Fact]
    public void The_bars_first_show_where_the_game_already_is_without_filling_from_empty()
    {
        var p = new Juego.JuegoPrueba();
        var barras = p.World.FindComponent<VipLevel>()!;
        // Two frames are too short for a fill animation, so equal values mean the bars were placed
        // directly.
        p.Host.Step(Juego.JuegoPrueba.Frame);
        p.Host.Step(Juego.JuegoPrueba.Frame);
        Assert.Equal(Q.vip, barras.barraVip!.FillAmount);
        Assert.Equal(Q.vipPareja, barras.barraVipPareja!.FillAmount);
        Assert.False(p.Audio.WasPlayed("vipLevelSube"));
    }

    [Fact]
    public void The_fill_moves_over_half_a_second_with_the_sound_of_its_direction()
    {
        var p = new VipPrueba();
        p.RunFor(2.1); // past the quiet start
        Assert.Equal(1f, p.Barras.barraVip!.FillAmount);
        p.Juego.Audio.ClearPlays();

        VipLevel.PonVip(0.2f);
        // Halfway from 1 to 0.2 is 0.6; the wide range around it leaves room for frame steps and
        // the curve of the movement.
        p.RunFor(0.25);
        float aMitad = p.Barras.barraVip.FillAmount;
        Assert.InRange(aMitad, 0.4f, 0.8f);
        // Brings the total to 0.6 s, past the end of the fill, so the exact value can be compared.
        p.RunFor(0.35);
        Assert.Equal(0.2f, p.Barras.barraVip.FillAmount);
        Assert.Equal("20%", p.Barras.vipL!.Text);
        Assert.Equal(1, p.Juego.Audio.PlayCount("vipLevelBaja"));
        Assert.False(p.Juego.Audio.WasPlayed("vipLevelSube"));

        VipLevel.PonVip(0.9f);
        p.RunFor(0.6);
        Assert.Equal(0.9f, p.Barras.barraVip.FillAmount);
        Assert.Equal(1, p.Juego.Audio.PlayCount("vipLevelSube"));
    }

    [Fact]
    public void The_first_two_seconds_are_quiet_and_a_bar_that_does_not_move_is_silent()
    {
        var p = new VipPrueba();
        // This fall ends 0.6 s after the start, inside the quiet time: the bar moves but no sound
        // plays.
        VipLevel.PonVip(0.5f);
        p.RunFor(0.6);
        Assert.Equal(0.5f, p.Barras.barraVip!.FillAmount);
        Assert.False(p.Juego.Audio.WasPlayed("vipLevelBaja"));

        // Now past the quiet time, so the silence that follows can only come from the value being
        // the same.
        p.RunFor(2.0);
        VipLevel.PonVip(0.5f);
        p.RunFor(0.6);
        Assert.False(p.Juego.Audio.WasPlayed("vipLevelBaja"));
        Assert.False(p.Juego.Audio.WasPlayed("vipLevelSube"));
    }

    [Fact]
    public void A_value_changed_without_an_update_still_reaches_its_bar_in_range()
    {
        var p = new VipPrueba();
        Q.vipPareja = -3f; // as a load or a new game writes it, with no update
        p.RunFor(0.7);
        Assert.Equal(0.01f, Q.vipPareja);
        Assert.Equal(0.01f, p.Barras.barraVipPareja!.FillAmount);
    }

    [Fact]
    public void The_warning_shows_below_the_threshold_and_leaves_only_above_it()
    {
        var p = new VipPrueba();
        var aviso = p.Barras.vipAvisoAlphaGO!;
        Assert.False(aviso.ActiveSelf);

        VipLevel.PonVipPareja(0.25f);
        p.Frame();
        Assert.True(aviso.ActiveSelf);
        Assert.True(p.Barras.vipAvisando);

        // Exactly 0.3 keeps a warning that is already up; it takes 0.31 to clear it.
        VipLevel.PonVipPareja(0.3f);
        p.Frame();
        Assert.True(aviso.ActiveSelf);

        VipLevel.PonVipPareja(0.31f);
        p.Frame();
        Assert.False(aviso.ActiveSelf);
        Assert.False(p.Barras.vipAvisando);

        // Either bar is enough.
        VipLevel.PonVip(0.1f);
        // The spouse's bar is still at 0.31, so the player's 0.1 raises the warning alone.
        p.Frame();
        Assert.True(aviso.ActiveSelf);
    }

    /// <summary>
    /// The hint shows for fewer than 3 openings: 2 still brings it, 3 doesn't, while the warning
    /// itself shows in all three rows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_pointing_hint_comes_with_the_warning_while_the_panel_was_seldom_opened(int vecesVisto, bool dedo)
    {
        var p = new VipPrueba();
        Q.vipAvisoVecesVisto = vecesVisto;
        VipLevel.PonVip(0.2f);
        p.Frame();
        Assert.True(p.Barras.vipAvisoAlphaGO!.ActiveSelf);
        Assert.Equal(dedo, p.Barras.vipAvisoDedoGO!.ActiveSelf);

        // Once the bar recovers the hint must go too, however few the openings.
        VipLevel.PonVip(0.8f);
        p.Frame();
        Assert.False(p.Barras.vipAvisoDedoGO.ActiveSelf);
    }

    [Fact]
    public void Each_opening_of_the_vip_panel_is_counted_and_saved_at_once()
    {
        var p = new VipPrueba();
        Q.vipAvisoVecesVisto = 0;
        var uno = VipPlantillas.AbreVipInfo(p.World)!;
        p.Frame();
        Assert.Equal(1, Q.vipAvisoVecesVisto);
        // The first panel is removed before the second opens, so the count of 2 comes from two
        // separate openings.
        p.World.Destroy(uno);
        p.Frame();
        VipPlantillas.AbreVipInfo(p.World);
        p.Frame();
        Assert.Equal(2, Q.vipAvisoVecesVisto);
        Assert.Equal(2, Prefs.GetInt("Q.vipAvisoVecesVisto"));
    }

    [Fact]
    public void The_excessive_refusal_notice_shows_for_a_second_and_a_new_one_starts_again()
    {
        var p = new VipPrueba();
        var aviso = p.Barras.excesivaOKGO!;
        Assert.False(aviso.ActiveSelf);
        p.Barras.ExcesivaOK();
        Assert.True(aviso.ActiveSelf);
        // The second notice starts at 0.7 s. At 1.4 s the first would have ended, but the second
        // lasts until 1.7 s; by 1.8 s it is gone.
        p.RunFor(0.7);
        p.Barras.ExcesivaOK();
        p.RunFor(0.7);
        Assert.True(aviso.ActiveSelf); // the first one's end does not cut the second short
        p.RunFor(0.4);
        Assert.False(aviso.ActiveSelf);
    }

    [Theory]
    [InlineData(Genero.masculino)]
    [InlineData(Genero.femenino)]
    public void The_faces_are_the_player_and_the_spouse(Genero genero)
    {
        var p = new VipPrueba();
        // The gender is changed after the setup, so the portraits must pick it up within a frame.
        // The last check makes sure the two names differ, as otherwise swapped faces would pass.
        Q.genero = genero;
        p.Frame();
        var quien = Q.quien!;
        string jugador = genero == Genero.masculino ? quien.marido : quien.mujer;
        string pareja = genero == Genero.masculino ? quien.mujer : quien.marido;
        Assert.Equal(jugador, p.Barras.retratoJugador!.SpriteName);
        Assert.Equal(pareja, p.Barras.retratoPareja!.SpriteName);
        Assert.NotEqual(jugador, pareja);
    }
}
