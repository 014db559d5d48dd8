/*
 * Builds the fixed table of wishes from literals, with no state kept between reads. Each row of
 * the table goes through one private helper that turns positional arguments into an Elementos,
 * pairing a Spanish and an English name with the asker, the age group, two cost figures and icon
 * names. Nothing is filtered or picked here, so a reader of the table has to apply the asker, age
 * and cost fields itself.
 */
using Herencia.core;
using P_ = Herencia.core.Elementos.SoloPara;
using Q_ = Herencia.core.Elementos.Quien;

namespace Herencia.life;

/// <summary>The family wishes a request card can show: what is wanted, who may ask, for which ages and at what cost.</summary>
public static class CatalogoPetis
{
    /// <summary>
    /// The two names are both strings and the two costs both longs, so swapped arguments still
    /// compile: Spanish goes before English, min before max.
    /// </summary>
    private static Elementos E(string esp, string eng, Q_ quien, P_ para, long min, long max, string icono = "") =>
        new() { cosaEsp = esp, cosaEng = eng, quien = quien, soloPara = para, costeMin = min, costeMax = max, icono = icono };

    /// <summary>
    /// Each read builds a new array with new entries, so a change made to one result does not show
    /// in the next. A max of 0 lies below its min, as in 200_000 and 0 for the beach house, so the
    /// pair cannot be used directly as a range. The icon text may hold two names split by a comma,
    /// as in "regalo,oro".
    /// </summary>
    public static Elementos[] Todos => new[]
    {
        E("casa en la playa", "beach house", Q_.cualquieraDeLaFamilia, P_.Adultos, 200_000, 0, "regalo"),
        E("coche deportivo", "sports car", Q_.cualquieraDeLaFamilia, P_.Adultos, 80_000, 0, "coche"),
        E("vuelta al mundo", "trip around the world", Q_.cualquieraDeLaFamilia, P_.AdultosYAdolescentes, 20_000, 0, "calendario"),
        E("collar de diamantes", "diamond necklace", Q_.mujerOHija, P_.Adultos, 15_000, 0, "regalo,oro"),
        E("bolso de marca", "designer bag", Q_.mujerOHija, P_.AdultosYAdolescentes, 2_000, 30_000, "regalo"),
        E("abrigo de pieles", "fur coat", Q_.mujer, P_.CualquierEdad, 5_000, 60_000, "regalo"),
        E("operación de estética", "cosmetic surgery", Q_.mujer, P_.CualquierEdad, 10_000, 0, "corazon"),
        E("muñeca", "doll", Q_.hija, P_.Crios, 20, 400, "regalo"),
        E("poni", "pony", Q_.hija, P_.Crios, 1_000, 8_000, "caballo"),
        E("fiesta de quince años", "sweet sixteen party", Q_.hija, P_.Adolescentes, 5_000, 50_000, "regalo"),
        E("videoconsola", "game console", Q_.hijo, P_.Crios, 300, 1_200, "regalo"),
        E("moto", "motorbike", Q_.hijo, P_.Adolescentes, 3_000, 25_000, "coche"),
        E("yate", "yacht", Q_.maridoOHijo, P_.Adultos, 500_000, 0, "regalo"),
        E("reloj de oro", "gold watch", Q_.maridoOHijo, P_.Adultos, 3_000, 90_000, "reloj,oro"),
        E("palo de golf", "golf club", Q_.marido, P_.CualquierEdad, 500, 5_000, "trofeo"),
        E("caballo de carreras", "racehorse", Q_.marido, P_.CualquierEdad, 50_000, 0, "caballo"),
        E("bicicleta", "bicycle", Q_.cualquieraDeLaFamilia, P_.CualquierEdad, 150, 3_000, "regalo"),
        E("donación para su ONG", "donation to their charity", Q_.otro, P_.CualquierEdad, 1_000, 0, "corazon"),
        E("préstamo sin intereses", "interest-free loan", Q_.otro, P_.CualquierEdad, 5_000, 0, "prestamo"),
        E("cena en un restaurante de lujo", "dinner at a luxury restaurant", Q_.cualquieraDeLaFamilia, P_.AdultosYAdolescentes, 200, 2_500, "regalo"),
    };
}
