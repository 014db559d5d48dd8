/*
 * Gives each request card's kind an explicit number, 0 to 10, so an unset field reads as normal.
 */
namespace Herencia.Life;

/// <summary>Kinds of request card.</summary>
public enum TipoDePeti
{
    normal = 0,
    carreraDeCaballos = 1,
    ruleta = 2,
    slotMachine = 3,
    inversion = 4,
    evadirImpuestos = 5,
    venderEmpresas = 6,
    secuestro = 7,
    robo = 8,
    lluviaMillones = 9,
    carreraCoches = 10,
}
