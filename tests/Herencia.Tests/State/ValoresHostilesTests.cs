/*
 * Runs a table of extreme saved values through the two ways into the game, the load from a data
 * folder and the import of an exported text, and requires the same verdict from both. For a case,
 * a sound game is saved to a temporary folder, the value is put into its store, and the store is
 * written to disk and exported. The text is then imported and a new game is started on the folder.
 * The import's result, the captured log and the live Q are compared with what the case expects.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Core.Copia;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// One table of hostile values, each put into a sound saved game and then both loaded and imported: the load logs
/// the key and takes its default, the import refuses naming the same key; a value play can reach goes through both.
/// </summary>
[Collection("Game")]
public class ValoresHostilesTests
{
    /// <summary>
    /// Clave is the key that both the log and the import must name, Dano says whether the value
    /// counts as damage, and Cargado is evaluated against Q after the load, so it holds the default
    /// for damage and the value itself otherwise.
    /// </summary>
    public sealed record Hostil(string Nombre, string Clave, Action<PrefsStore> Pon, bool Dano, Func<bool> Cargado)
    {
        /// <summary>
        /// The test runner shows this text for the case, in place of a dump of the record's
        /// members.
        /// </summary>
        public override string ToString() => Nombre;
    }

    public static readonly TheoryData<Hostil> Valores =
    [
        new("dinero al tope del long", "Q.dinero", s => s.SetString("Q.dinero", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)), false,
            () => Q.dinero == long.MaxValue),
        new("oro al tope del entero", "Q.oro", s => s.SetInt("Q.oro", int.MaxValue), false, () => Q.oro == int.MaxValue),
        new("cien millones de unidades", "bus1cantidad", s => s.SetInt("bus1cantidad", 100_000_000), true, () => Q.bus[1].cantidad == 0),
        new("unidades que ningún dinero compra", "bus10cantidad", s => s.SetInt("bus10cantidad", F.MaxUnidades(NegociosData.Todos[9].Precio, NegociosData.Todos[9].Trabajadores) + 1), true, () => Q.bus[10].cantidad == 0),
        new("ciclo de 1e-30 s", "bus1duracionNormal", s => s.SetFloat("bus1duracionNormal", 1e-30f), true, () => Q.bus[1].duracionNormal == Q.bus[1].duracionInicial),
        new("ciclo más largo que el de la línea", "bus2duracionNormal", s => s.SetFloat("bus2duracionNormal", 1e9f), true, () => Q.bus[2].duracionNormal == Q.bus[2].duracionInicial),
        new("ciclo más corto que dan las mejoras", "bus3duracionNormal", s => s.SetFloat("bus3duracionNormal", 0.05f), true, () => Q.bus[3].duracionNormal == Q.bus[3].duracionInicial),
        new("ciclo de la última mejora", "bus3duracionNormal", s => s.SetFloat("bus3duracionNormal", 0.1f), false, () => Q.bus[3].duracionNormal == 0.1f),
        new("107 millones de trabajadores extra", "bus1trabajadoresExtra", s => s.SetInt("bus1trabajadoresExtra", int.MaxValue / 20), true, () => Q.bus[1].trabajadoresExtra == 0),
        new("cuota del préstamo al tope del long", Reset.ClavePrestamoPagarMes,
            s => s.SetString(Reset.ClavePrestamoPagarMes, long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)), true, () => Q.prestamoPagarMes == 0),
        new("año al tope del entero", "Q.ano", s => s.SetInt("Q.ano", int.MaxValue), true, () => Q.ano == 0),
        new("año de un millón", "Q.ano", s => s.SetInt("Q.ano", CamposGuardados.AnoMax), false, () => Q.ano == CamposGuardados.AnoMax),
        new("días al tope del entero", "Q.diasTotal", s => s.SetInt("Q.diasTotal", int.MaxValue), true, () => Q.diasTotal == 0),
        new("mes 13", "Q.mes", s => s.SetInt("Q.mes", 13), true, () => Q.mes == 1),
        new("sexo 7", "Q.genero", s => s.SetInt("Q.genero", 7), true, () => Q.genero == Genero.masculino),
        new("mejoras de velocidad 5000", "Q.bus[1].speedUpgrade", s => s.SetInt("Q.bus[1].speedUpgrade", 5000), true, () => Q.bus[1].speedUpgrade == 0),
        new("dinero que no es un número", "Q.dinero", s => s.SetString("Q.dinero", "muchísimo"), true, () => Q.dinero == 0),
        new("manager con sueldo y sin contrato", Marketing.ClaveMeses(2), s =>
        {
            // Neither value is bad alone; the contradiction is pay of 5000 with no months left. It
            // is reported under the months key, while the visible effect is the salary going to 0.
            s.SetString(Marketing.ClaveSalario(2), "5000");
            s.SetInt(Marketing.ClaveMeses(2), 0);
        }, true, () => Q.marketing!.managerSalario[2] == 0),
        new("retrato que no existe", Marketing.ClaveAvatar(4), s => s.SetString(Marketing.ClaveAvatar(4), "mujer99"), true,
            () => Q.marketing!.managerAvatarSP[4] == Q.marketing.managerSiluetaDefault),
    ];

    [Theory]
    [MemberData(nameof(Valores))]
    public void La_carga_y_la_importacion_juzgan_igual(Hostil caso)
    {
        using var dir = new TempDir();
        // A sound game on disk, then the hostile value in it (and no backup to take the value from).
        using (var juego = new Juego.JuegoPrueba(carpeta: dir.Path)) Q.reset!.GuardaEstado();
        var guardado = PrefsStore.Open(dir.Path);
        // The next start is an ordinary one, not a first start that begins a new game.
        guardado.DeleteKey(Reset.ClavePrimerUsoPendiente);
        // The order matters: the value must be in the store before Save, so that the load finds it
        // on disk, and before Exporta, so that the import judges the same data.
        caso.Pon(guardado);
        Assert.True(guardado.Save());
        File.Delete(dir.File(PrefsStore.FileName + ".bak"));
        string texto = CopiaPartida.Exporta(guardado);

        var importada = CopiaPartida.Lee(texto);
        LogCapture? log = null;
        // The capture is opened by the callback, inside the constructor, to catch what the load
        // logs. It therefore needs its own using afterwards, and is disposed before the game
        // because usings unwind in reverse.
        using var cargado = new Juego.JuegoPrueba(carpeta: dir.Path, antesDeCargar: () => log = Log.Capture());
        using var _ = log;
        // The key is searched for with its quotes, so a longer key that contains it does not
        // match.
        bool dano = log!.Count(LogLevel.Error, "'" + caso.Clave + "'") > 0;
        if (caso.Dano)
        {
            Assert.False(importada.Valida, "the import took it");
            Assert.Equal(caso.Clave, importada.Detalle);
            Assert.True(dano, "the load said nothing of " + caso.Clave);
        }
        else
        {
            Assert.True(importada.Valida, $"the import refused {importada.Detalle}");
            Assert.False(dano, "the load called it damage");
        }
        // Checked for both kinds of case, since a correct verdict does not prove that the right
        // value ended up in the game.
        Assert.True(caso.Cargado(), "the loaded game holds another value");
    }
}
