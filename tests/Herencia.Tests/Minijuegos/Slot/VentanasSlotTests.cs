using System.Numerics;
using Herencia.Minigames.Slot;
using S = Herencia.Minigames.Slot.Slot;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>The reel's geometry: the six resting rotations, the angle windows and which symbol faces the player.</summary>
public class VentanasSlotTests
{
    /// <summary>
    /// Each row holds the symbol, the quaternion's x, y, z and w, its angle from zero in degrees,
    /// and whether it is past half a turn.
    /// </summary>
    public static TheoryData<S, float, float, float, float, float, bool> Finales => new()
    {
        { S.cereza, 0.271f, -0.271f, 0.653f, 0.653f, 98.4f, false },
        { S.campana, 0.561f, -0.561f, 0.43f, 0.43f, 129f, true },
        { S.siete, 0.701f, -0.701f, 0.092f, 0.092f, 169.4f, true },
        { S.dolar, 0.653f, -0.653f, -0.271f, -0.271f, 148.5f, true },
        { S.sandia, 0.43f, -0.43f, -0.561f, -0.561f, 111.7f, false },
        { S.uva, 0.092f, -0.092f, -0.701f, -0.701f, 91.0f, false },
    };

    [Theory]
    [MemberData(nameof(Finales))]
    public void Each_symbol_rests_on_its_rotation_and_that_rotation_falls_in_its_own_window(S s, float x, float y, float z, float w, float angulo, bool pasa)
    {
        var q = RuedaSlot.RotacionFinal(s);
        // A rotation and its negative are the same turn.
        float signo = MathF.Sign(q.W) == MathF.Sign(w) ? 1 : -1;
        Assert.Equal(x, signo * q.X, 2);
        Assert.Equal(y, signo * q.Y, 2);
        Assert.Equal(z, signo * q.Z, 2);
        Assert.Equal(w, signo * q.W, 2);
        // The margin covers the rounding of the listed angles.
        Assert.InRange(RuedaSlot.AnguloDesdeCero(q), angulo - 0.3f, angulo + 0.3f);
        Assert.Equal(pasa, RuedaSlot.AnguloPasaDe180(q));
        Assert.Equal(s, RuedaSlot.BuscaVentana(q)!.Value.Simbolo);
        Assert.Equal(s, DibujoRueda.SimboloDelante(CuerpoRueda.AnguloBandaDe(q)));
    }

    [Fact]
    public void The_heading_test_does_not_count_a_forward_reel_as_past_half_a_turn_for_a_rounding_error()
    {
        // The cherry rotation nudged off the spin plane by a hair: its forward direction gets a tiny sideways part.
        var q = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1e-5f) * RuedaSlot.RotacionFinal(S.cereza));
        // The flag is half of the window's key: were it to flip here, the cherry's angle of about
        // 98 degrees would be looked up among the wrong windows.
        Assert.False(RuedaSlot.AnguloPasaDe180(q));
        Assert.Equal(S.cereza, RuedaSlot.BuscaVentana(q)!.Value.Simbolo);
    }

    [Fact]
    public void Overlapping_windows_go_to_the_first_listed_and_gaps_stop_nothing()
    {
        int solapes = 0, huecos = 0;
        for (float a = 0; a < 360; a += 0.25f)
        {
            var q = CuerpoRueda.RotacionDeBanda(a);
            float ang = RuedaSlot.AnguloDesdeCero(q);
            bool pasa = RuedaSlot.AnguloPasaDe180(q);
            var v = RuedaSlot.BuscaVentana(q);
            // This repeats the search by hand, with both limits excluded, but keeps every match in
            // listed order, so the first one is what BuscaVentana has to return.
            var todas = RuedaSlot.Ventanas.Where(x => x.PasaDe180 == pasa && ang > x.Desde && ang < x.Hasta).ToList();
            if (todas.Count == 0) { Assert.Null(v); huecos++; continue; }
            Assert.Equal(todas[0], v);
            if (todas.Count > 1) solapes++;
        }
        // Cherry (92-104) and grapes (84-96) share 92-96: the cherry, listed first, takes it.
        Assert.True(solapes > 0);
        Assert.True(huecos > 0);
        // Looks for a rotation near 94 degrees, inside the overlap. Quarter-degree steps are finer
        // than the accepted span of 0.4 degrees, so one is not stepped over.
        var q94 = Enumerable.Range(0, 1440).Select(i => CuerpoRueda.RotacionDeBanda(i / 4f))
            .First(q => !RuedaSlot.AnguloPasaDe180(q) && MathF.Abs(RuedaSlot.AnguloDesdeCero(q) - 94f) < 0.2f);
        Assert.Equal(S.cereza, RuedaSlot.BuscaVentana(q94)!.Value.Simbolo);
    }

    /// <summary>
    /// A limit belongs to the faster paint: exactly 8 is already medium and exactly 15 already
    /// fast.
    /// </summary>
    [Theory]
    [InlineData(0f, MaterialRueda.Lento)]
    [InlineData(7.9f, MaterialRueda.Lento)]
    [InlineData(8f, MaterialRueda.Medio)]
    [InlineData(14.9f, MaterialRueda.Medio)]
    [InlineData(15f, MaterialRueda.Rapido)]
    [InlineData(400f, MaterialRueda.Rapido)]
    public void The_reel_paint_follows_its_speed(float velo, MaterialRueda esperado) =>
        Assert.Equal(esperado, new RuedaSlot().MaterialPara(velo));

    [Fact]
    public void The_body_caps_its_spin_and_slows_with_drag()
    {
        var rb = new CuerpoRueda { maxAngularVelocity = 400f, angularDrag = 0.5f };
        rb.AddTorqueVelocityChange(new Vector3(40, 0, 0));
        rb.AddTorqueVelocityChange(new Vector3(-600, 0, 0));
        Assert.Equal(-400f, rb.angularVelocity.X, 3);
        // The drag takes the same share of the speed in every instant: after 0.1 s, e^-0.05 of it is left.
        var enPasos = new CuerpoRueda { maxAngularVelocity = 400f, angularDrag = 0.5f, rotation = rb.rotation, angularVelocity = rb.angularVelocity };
        rb.Avanza(0.1f);
        Assert.Equal(-400f * MathF.Exp(-0.05f), rb.angularVelocity.X, 2);
        // However the time is cut into frames, the body ends at the same place at the same speed.
        for (int i = 0; i < 7; i++) enPasos.Avanza(i % 2 == 0 ? 0.01f : 0.02f);
        enPasos.Avanza(0.1f - 0.01f * 4 - 0.02f * 3);
        Assert.Equal(rb.angularVelocity.X, enPasos.angularVelocity.X, 3);
        Assert.Equal(CuerpoRueda.AnguloBandaDe(rb.rotation), CuerpoRueda.AnguloBandaDe(enPasos.rotation), 1);
        rb.isKinematic = true;
        var antes = rb.rotation;
        rb.AddTorqueVelocityChange(new Vector3(100, 0, 0));
        rb.Avanza(0.1f);
        Assert.Equal(antes, rb.rotation);
    }
}
