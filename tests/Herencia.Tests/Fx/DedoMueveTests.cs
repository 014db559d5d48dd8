/*
 * Checks the effect that moves an object from one place to another, on a click or when shown, a
 * set number of times, and the Curva that shapes the move. Tests run the clock frame by frame and
 * compare positions with what the duration and curve predict. Covered are repeats, restarting,
 * moving by an offset from the current place, world positions under a shifted parent, and a
 * curve's values at, between and beyond its keys.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Life.Fx;

namespace Herencia.Tests.Fx;

[Collection("Game")]
public class DedoMueveTests
{
    [Fact]
    public void Three_repetitions_of_one_second_move_three_times_one_second_apart()
    {
        var p = new FxPrueba();
        var dedo = new GameObject("Dedo", p.World);
        var fx = dedo.Add(new DedoMueve { desde = Vector3.Zero, hasta = new Vector3(100, 0, 0), duracion = 1f, repetirVeces = 3 });
        p.Step();

        fx.OnClick();
        // The first move starts with the click, so it is entered by hand; the loop can detect the
        // later ones alone.
        var inicios = new List<double> { 0 };
        float anterior = dedo.Transform.LocalPosition.X;
        double t = 0;
        var muestras = new Dictionary<double, float>();
        // 300 frames are 5 s, two more than the three moves need, to show that no fourth one
        // follows.
        for (int f = 1; f <= 300; f++)
        {
            p.Step();
            t = f * FxPrueba.Frame;
            float x = dedo.Transform.LocalPosition.X;
            // Within a move X grows, so a drop of more than one unit is the jump from the end back
            // to the start of a new repetition.
            if (x < anterior - 1f) inicios.Add(t);
            anterior = x;
            // Takes a sample every half second. The time is rounded so that the lookups below find
            // the keys 0.5, 1.5 and so on despite floating-point error.
            if (f % 30 == 0) muestras[Math.Round(t, 1)] = x;
        }

        Assert.Equal(3, inicios.Count);
        Assert.Equal(1.0, inicios[1] - inicios[0], 1);
        Assert.Equal(1.0, inicios[2] - inicios[1], 1);
        // Half a second into each repetition the object is halfway, at 50. One frame covers about
        // 1.7 units, which the range allows for.
        Assert.InRange(muestras[0.5], 48f, 52f);
        Assert.InRange(muestras[1.5], 48f, 52f);
        Assert.InRange(muestras[2.5], 48f, 52f);
        Assert.Equal(100f, muestras[3.5]);
        Assert.Equal(100f, muestras[5.0]);
    }

    [Fact]
    public void One_repetition_moves_once_and_a_new_click_restarts_the_move()
    {
        var p = new FxPrueba();
        var dedo = new GameObject("Dedo", p.World);
        var fx = dedo.Add(new DedoMueve { desde = Vector3.Zero, hasta = new Vector3(0, 80, 0), duracion = 1f, repetirVeces = 1 });
        fx.OnClick();
        p.RunFor(1.5);
        Assert.Equal(new Vector3(0, 80, 0), dedo.Transform.LocalPosition);

        fx.OnClick();
        p.RunFor(0.5);
        // Back to about half of 80 after half a second, so the click started again from zero
        // instead of staying at the end.
        Assert.InRange(dedo.Transform.LocalPosition.Y, 38f, 43f);
    }

    [Fact]
    public void Shown_it_moves_from_where_it_was_by_its_offset_along_the_curve_and_hides_each_time()
    {
        var p = new FxPrueba();
        var padre = new GameObject("Panel", p.World);
        var dedo = new GameObject("Dedo", padre);
        // Position and hidden state are set before the effect is added, since the move begins on
        // showing and takes its start from where the object is.
        dedo.Transform.LocalPosition = new Vector3(10, 20, 0);
        dedo.SetActive(false);
        dedo.Add(new DedoMueve
        {
            desdePosActual = true,
            cuantoMover = new Vector3(0, -100, 0),
            duracion = 0.5f,
            desactivarAlFinalizar = true,
            cuandoMoverme = DedoMueve.CuandoMoverme.alMostrarse,
            // Nothing moves for the first half, then all at once.
            curve = new Curva(new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(1, 1)),
        });

        // The second round must start from (10, 20) again. Starting from where the first ended
        // would add up the offsets and finish at -180.
        for (int vez = 0; vez < 2; vez++)
        {
            dedo.SetActive(true);
            // 0.2 s of 0.5 s is 0.4 of the way, where the curve is still at 0.
            p.RunFor(0.2);
            Assert.Equal(new Vector3(10, 20, 0), dedo.Transform.LocalPosition);
            // At 0.35 s the time is 0.7 of the way and the curve gives (0.7 - 0.5) / 0.5 = 0.4, so
            // Y is about 20 - 40 = -20.
            p.RunFor(0.15);
            Assert.InRange(dedo.Transform.LocalPosition.Y, -80f, 0f);
            p.RunFor(0.3);
            Assert.Equal(new Vector3(10, -80, 0), dedo.Transform.LocalPosition);
            Assert.False(dedo.ActiveSelf);
        }
    }

    [Fact]
    public void World_positions_place_the_object_in_the_world_whatever_its_parent()
    {
        var p = new FxPrueba();
        var padre = new GameObject("Padre", p.World);
        padre.Transform.LocalPosition = new Vector3(300, 0, 0);
        var dedo = new GameObject("Dedo", padre);
        var fx = dedo.Add(new DedoMueve { desde = Vector3.Zero, hasta = new Vector3(0, 50, 0), duracion = 0.2f, posLocal = false });
        fx.OnClick();
        p.RunFor(0.5);
        Assert.Equal(new Vector3(0, 50, 0), dedo.Transform.Position);
        // The parent stands at X 300, so a world X of 0 means a local X of -300.
        Assert.Equal(new Vector3(-300, 50, 0), dedo.Transform.LocalPosition);
    }

    /// <summary>
    /// Times before 0 and after 1 give the end values and are not extended along the line.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void A_new_curve_is_the_straight_line_and_holds_its_ends(float t, float esperado) =>
        Assert.Equal(esperado, new Curva().Evaluate(t), 5);

    /// <summary>
    /// In time order the keys are (0, 0), (0.5, 4) and (1, 2). So 0.25 gives 2, 0.75 gives 3,
    /// halfway down from 4 to 2, and 2 holds the last value.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.75f, 3f)]
    [InlineData(2f, 2f)]
    public void A_curve_runs_straight_between_its_keys_given_in_any_order(float t, float esperado)
    {
        var c = new Curva(new Vector2(1, 2), new Vector2(0, 0), new Vector2(0.5f, 4));
        Assert.Equal(esperado, c.Evaluate(t), 5);
    }
}
