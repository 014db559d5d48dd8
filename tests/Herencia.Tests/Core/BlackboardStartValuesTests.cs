/*
 * Pins the values the game's shared static fields have after a reset, and the types of those that
 * hold money. The constructor calls Q.ResetStatics, and xUnit makes a new instance for each case,
 * so every check starts from freshly reset fields whatever ran before. Fields are looked up by
 * reflection from their nameof, which lets one theory cover many of them and makes a renamed field
 * a compile error.
 */
using System.Numerics;
using System.Reflection;
using Herencia.Core;
using Herencia.Ui;

namespace Herencia.Tests.Core;

[Collection("Game")]
public class BlackboardStartValuesTests
{
    public BlackboardStartValuesTests() => Q.ResetStatics();

    /// <summary>
    /// The type of each literal matters: the values are compared boxed, and a boxed int 0 doesn't
    /// equal a boxed long 0. So 0L stands for a long field, 0 for an int and 0f for a float.
    /// </summary>
    public static TheoryData<string, object> StartValues => new()
    {
        { nameof(Q.pantalla), Pantalla.juego },
        { nameof(Q.mostrar), Mostrar.beneficioXMes },
        { nameof(Q.modoAuto), ModoAuto.autoRechazar },
        { nameof(Q.batterySaver), BatterySaverOpcion.Off },
        { nameof(Q.fortunaLevel), FortunaLevel.none },
        { nameof(Q.genero), Genero.masculino },
        { nameof(Q.comunEscala), Vector3.One },
        { nameof(Q.dinero), 0L },
        { nameof(Q.fortunaAcuMaxPartida), 0L },
        { nameof(Q.disponibleVipActual), 0L },
        { nameof(Q.oro), 0 },
        { nameof(Q.vip), 0f },
        { nameof(Q.idioma), 0 },
        { nameof(Q.diasTotal), 0 },
        { nameof(Q.vecesQuedanDineroPorOro), 0 },
        { nameof(Q.debug), false },
        { nameof(Q.puntuaEnFastest), false },
        { nameof(Q.estoyGameOver), false },
    };

    [Theory]
    [MemberData(nameof(StartValues))]
    public void Field_starts_at_its_value(string field, object expected)
    {
        // GetValue takes null because the field is static. If a name stopped being a public static
        // field, GetField would return null and the case would fail here.
        var value = typeof(Q).GetField(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Money_fields_are_64_bit()
    {
        // An int ends at 2,147,483,647, and amounts in play go beyond that, so a field narrowed to
        // int would lose money. A new money field has to be added to this list by hand to be
        // covered.
        string[] money =
        {
            nameof(Q.dinero), nameof(Q.valorGrupoNegocios), nameof(Q.fortunaTotal), nameof(Q.fortunaAcuMaxPartida),
            nameof(Q.beneMaxMesEstable), nameof(Q.dineroParaVipMensual), nameof(Q.disponibleVipTotal),
            nameof(Q.disponibleVipActual), nameof(Q.staffSalariosTotal), nameof(Q.marketingSalariosTotal),
            nameof(Q.prestamoPagarMes),
        };
        foreach (var name in money)
            Assert.Equal(typeof(long), typeof(Q).GetField(name)!.FieldType);
        Assert.Equal(typeof(long), typeof(StaffOpciones).GetField(nameof(StaffOpciones.salarioBase))!.FieldType);
        Assert.Equal(typeof(long), typeof(Elementos).GetField(nameof(Elementos.costeMin))!.FieldType);
        Assert.Equal(typeof(long), typeof(Elementos).GetField(nameof(Elementos.costeMax))!.FieldType);
    }

    [Fact]
    public void Line_arrays_have_eleven_empty_slots_and_the_chart_thirteen_zeros()
    {
        // The ten business lines are numbered from 1 to 10, so eleven slots let the line number
        // serve as the index. The lengths are checked first because Assert.All passes on an empty
        // array.
        Assert.Equal(11, Q.bus.Length);
        Assert.Equal(11, Q.ventas.Length);
        Assert.Equal(11, Q.botonAccion.Length);
        Assert.Equal(11, Q.compraBus.Length);
        Assert.All(Q.bus, b => Assert.Null(b));
        Assert.All(Q.compraBus, b => Assert.Null(b));
        // Arrays are compared element by element, so this checks both the length of thirteen and
        // that each value is zero.
        Assert.Equal(new float[13], Q.dineroMesChart);
    }

    [Fact]
    public void Component_references_start_empty()
    {
        Assert.Null(Q.q);
        Assert.Null(Q.fecha);
        Assert.Null(Q.ff);
        Assert.Null(Q.socialPanelGO);
        Assert.Null(S.premios);
        Assert.False(S.rewardedVideo_IsReady);
    }
}
