using Loc = Herencia.Engine.Localization.Localization;
using P_ = Herencia.Core.Elementos.SoloPara;
using Q_ = Herencia.Core.Elementos.Quien;

namespace Herencia.Life;

/// <summary>The family wishes a request card can show: what is wanted, who may ask, for which ages and at what cost.</summary>
public static class CatalogoPetis
{
    /// <summary>
    /// min and max are neighbours of the same type, so the compiler will not notice them swapped.
    /// icono may hold several names separated by commas, as in "regalo,oro".
    /// </summary>
    private static Elementos E((string esp, string eng) cosa, Q_ quien, P_ para, long min, long max, string icono = "") =>
        new() { cosaEsp = cosa.esp, cosaEng = cosa.eng, quien = quien, soloPara = para, costeMin = min, costeMax = max, icono = icono };

    // The wish in both languages, from the text table (the card builds its sentence around it in the player's language).
    private static (string esp, string eng) Tr(string clave) =>
        (Loc.TextIn(clave, Loc.Spanish) ?? clave, Loc.TextIn(clave, Loc.English) ?? clave);

    /// <summary>
    /// Each read builds a new array and looks up the texts again, so keep the result if the same
    /// array is needed twice. Several rows pass 0 as the maximum, below their own minimum (200,000
    /// and 0 for the beach house), so costeMin and costeMax cannot be used as a plain range without
    /// checking for 0 first.
    /// </summary>
    public static Elementos[] Todos => new[]
    {
        E(Tr("peti.cosa.beachHouse"), Q_.cualquieraDeLaFamilia, P_.Adultos, 200_000, 0, "regalo"),
        E(Tr("peti.cosa.sportsCar"), Q_.cualquieraDeLaFamilia, P_.Adultos, 80_000, 0, "coche"),
        E(Tr("peti.cosa.tripAroundTheWorld"), Q_.cualquieraDeLaFamilia, P_.AdultosYAdolescentes, 20_000, 0, "calendario"),
        E(Tr("peti.cosa.diamondNecklace"), Q_.mujerOHija, P_.Adultos, 15_000, 0, "regalo,oro"),
        E(Tr("peti.cosa.designerBag"), Q_.mujerOHija, P_.AdultosYAdolescentes, 2_000, 30_000, "regalo"),
        E(Tr("peti.cosa.furCoat"), Q_.mujer, P_.CualquierEdad, 5_000, 60_000, "regalo"),
        E(Tr("peti.cosa.cosmeticSurgery"), Q_.mujer, P_.CualquierEdad, 10_000, 0, "corazon"),
        E(Tr("peti.cosa.doll"), Q_.hija, P_.Crios, 20, 400, "regalo"),
        E(Tr("peti.cosa.pony"), Q_.hija, P_.Crios, 1_000, 8_000, "caballo"),
        E(Tr("peti.cosa.sweetSixteenParty"), Q_.hija, P_.Adolescentes, 5_000, 50_000, "regalo"),
        E(Tr("peti.cosa.gameConsole"), Q_.hijo, P_.Crios, 300, 1_200, "regalo"),
        E(Tr("peti.cosa.motorbike"), Q_.hijo, P_.Adolescentes, 3_000, 25_000, "coche"),
        E(Tr("peti.cosa.yacht"), Q_.maridoOHijo, P_.Adultos, 500_000, 0, "regalo"),
        E(Tr("peti.cosa.goldWatch"), Q_.maridoOHijo, P_.Adultos, 3_000, 90_000, "reloj,oro"),
        E(Tr("peti.cosa.golfClub"), Q_.marido, P_.CualquierEdad, 500, 5_000, "trofeo"),
        E(Tr("peti.cosa.racehorse"), Q_.marido, P_.CualquierEdad, 50_000, 0, "caballo"),
        E(Tr("peti.cosa.bicycle"), Q_.cualquieraDeLaFamilia, P_.CualquierEdad, 150, 3_000, "regalo"),
        E(Tr("peti.cosa.donationToTheirCharity"), Q_.otro, P_.CualquierEdad, 1_000, 0, "corazon"),
        E(Tr("peti.cosa.interestfreeLoan"), Q_.otro, P_.CualquierEdad, 5_000, 0, "prestamo"),
        E(Tr("peti.cosa.dinnerAtALuxuryRestaurant"), Q_.cualquieraDeLaFamilia, P_.AdultosYAdolescentes, 200, 2_500, "regalo"),
    };
}
