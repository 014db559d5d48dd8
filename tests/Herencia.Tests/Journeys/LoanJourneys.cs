using System.Globalization;
using System.Text.RegularExpressions;
using Herencia.Core;
using Herencia.Life;

namespace Herencia.Tests.Journeys;

/// <summary>The credit history of a loan being paid off: its line and its pay-off button tell the same debt.</summary>
[Collection("Game")]
public class LoanJourneys
{
    // Whole dollars as either language groups them ("1,596", "1.596").
    private static long Dolares(string s) => long.Parse(s.Replace(",", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("en", "English")]
    [InlineData("es", "Espanol")]
    public void Month_after_month_the_months_left_and_the_pay_off_sum_agree(string lang, string idioma)
    {
        using var j = new Journey(lang);
        j.PassFirstStart(idioma);
        // The calendar starts with the first unit; the bakery then costs more than the cash.
        j.Tap("UI Root/Negocios/Lista/Negocio 01/Comprar");
        j.Wait(0.5);
        j.Tap("UI Root/Negocios/Lista/Negocio 02/Comprar");
        j.Wait(0.5);
        j.Tap("ClickParaPedirPrestamo_PF/Ventana");
        j.Wait(0.5);
        j.Tap("Prestamo_PF/Ventana/Prestamo1");
        j.Wait(1);
        Assert.True(Q.prestamoMesesQuedan > 0);
        j.Tap("UI Root/Arriba/Fecha");
        j.Wait(0.5);
        var historial = j.World.FindComponents<CreditHistory>().Single();
        int vistos = 0, meses = Q.prestamoMesesQuedan;
        // A month closes every 3 s: look at the panel a few times in each, at moments between its refreshes.
        for (int k = 0; k < 40 && Q.prestamoMesesQuedan > 0; k++)
        {
            j.Wait(0.37);
            var linea = Regex.Match(historial.prestamoLabel!.Text, @"\$\s?([\d.,]+)\D+?(\d+)\D*$");
            var boton = Regex.Match(historial.botonPagaElPrestamoL!.Text, @"\$\s?([\d.,]+)");
            Assert.True(linea.Success && boton.Success, historial.prestamoLabel.Text + " / " + historial.botonPagaElPrestamoL.Text);
            long cuota = Dolares(linea.Groups[1].Value);
            int quedan = int.Parse(linea.Groups[2].Value, CultureInfo.InvariantCulture);
            Assert.Equal(cuota * quedan, Dolares(boton.Groups[1].Value));
            if (quedan != meses) vistos++;
            meses = quedan;
        }
        Assert.True(vistos >= 2, "no month closed while the panel was open\n" + j.Screen());
    }
}
