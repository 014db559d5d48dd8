/*
 * Guards the names and numbers of the listed enumerations by reflection. Each row of Enumerations
 * pairs a type with its members written as "name=number", and the test builds the same text from
 * the type itself and compares the two. Renaming, renumbering, adding or removing a member
 * therefore fails until its row is changed as well.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Life;
using Herencia.Ui;

namespace Herencia.Tests.Core;

/// <summary>The numbers are saved and compared across the game, so every enumeration must keep them exactly.</summary>
public class EnumerationValuesTests
{
    /// <summary>
    /// The text must match to the character: one space between members and numbers rising. Genero
    /// is the one row that starts at 1.
    /// </summary>
    public static TheoryData<Type, string> Enumerations => new()
    {
        { typeof(Pantalla), "juego=0 pausa=1" },
        { typeof(Mostrar), "beneficioXMes=0 beneficioBarra=1 trabajadores=2 gananciaXMes=3 gastos=4 salarios=5 precioNuevoBusActual=6 duracion=7 ventasPorcentaje=8" },
        { typeof(ModoAuto), "autoRechazar=0 autoAceptar=1 autoDescartarDebug=2" },
        { typeof(FortunaLevel), "none=0 desempleado=1 autonomo=2 emprendedor=3 pequenoempresario=4 granempresario=5 ricachon=6 millonario=7 multimillonario=8 cienmillonario=9 milmillonario=10 trillonario=11" },
        { typeof(Profesion), "abogado=0 broker=1 seguridad=2 mecanico=3 trainer=4 shopper=5" },
        { typeof(Genero), "masculino=1 femenino=2" },
        { typeof(BatterySaverOpcion), "Off=0 SlowUpdate=1 NoUpdate=2" },
        { typeof(Problema), "no=0 huelga=1 maquinas=2 materiales=3" },
        { typeof(Accion), "marketing=0 huelga=1 maquinas=2 materiales=3" },
        { typeof(Mes), "JANUARY=0 FEBRUARY=1 MARCH=2 APRIL=3 MAY=4 JUNE=5 JULY=6 AUGUST=7 SEPTEMBER=8 OCTOBER=9 NOVEMBER=10 DECEMBER=11" },
        { typeof(TipoDePeti), "normal=0 carreraDeCaballos=1 ruleta=2 slotMachine=3 inversion=4 evadirImpuestos=5 venderEmpresas=6 secuestro=7 robo=8 lluviaMillones=9 carreraCoches=10" },
        { typeof(Elementos.Quien), "cualquieraDeLaFamilia=0 mujerOHija=1 mujer=2 hija=3 hijo=4 otro=5 marido=6 maridoOHijo=7 noValido=8" },
        { typeof(Elementos.SoloPara), "Adultos=0 AdultosYAdolescentes=1 Adolescentes=2 Crios=3 CualquierEdad=4" },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Members_and_numbers_are_exact_and_in_order(Type type, string expected)
    {
        // GetNames sorts by value, not by place in the source, so moving a member without changing
        // its number still passes.
        var actual = string.Join(" ", Enum.GetNames(type).Select(n => $"{n}={Convert.ToInt32(Enum.Parse(type, n))}"));
        Assert.Equal(expected, actual);
    }
}
