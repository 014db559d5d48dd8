/*
 * Checks the label effect that counts from a start value up or down to the number already written
 * in the label. Contador builds the label with its final text, adds the effect and sends the start
 * value by method name; the tests then step the frames and read the text and the looping count
 * sound. The final text is the effect's only source for the end value, so it must be in place
 * before the label is shown. Hiding the label, or giving it text that is no number, must not leave
 * the count running.
 */
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Life.Fx;
using Herencia.Sound;

namespace Herencia.Tests.Fx;

[Collection("Game")]
public class ContarPuntuacionFXTests
{
    /// <summary>
    /// No frame has run when this returns, so the label still holds its final text and the caller
    /// decides when the count begins.
    /// </summary>
    private static (FxPrueba p, Label label, ContarPuntuacionFX fx) Contador(string texto, ContarPuntuacionFX.Numero numero, string inicial, object valor)
    {
        var p = new FxPrueba();
        var go = new GameObject("Puntos", p.World);
        var label = go.Add(new Label { Text = texto });
        var fx = go.Add(new ContarPuntuacionFX { numero = numero });
        // The opener sends the start value by name in the same frame it shows the label.
        go.SendMessage(inicial, valor);
        return (p, label, fx);
    }

    /// <summary>Every text the label shows, frame by frame, for a while.</summary>
    private static List<string> Textos(FxPrueba p, Label label, double segundos)
    {
        // Steps before reading and drops repeats in a row, so the list holds the changes of text
        // in order. A number shown again later would be listed again.
        var vistos = new List<string>();
        for (double t = 0; t < segundos; t += FxPrueba.Frame)
        {
            p.Step();
            if (vistos.Count == 0 || vistos[^1] != label.Text) vistos.Add(label.Text);
        }
        return vistos;
    }

    [Fact]
    public void An_int_label_of_1500_started_at_0_shows_0_first_counts_up_and_ends_at_1500_grouped()
    {
        var (p, label, _) = Contador("1500", ContarPuntuacionFX.Numero._int, "PuntuacionInicial_Int", 0);

        // The effect has not touched the label yet; the digits are replaced in the first step.
        Assert.Equal("1500", label.Text);
        var vistos = Textos(p, label, 0.15);
        Assert.Equal(["0"], vistos); // the start value replaces the digits after one frame, then waits

        // Carries on from 0.15 s to about 0.75 s, which is in the middle of the count, so the loop
        // must be sounding.
        vistos = Textos(p, label, 0.6);
        Assert.True(ZSM.IsLoopPlaying("conteoPuntos"));
        vistos.AddRange(Textos(p, label, 1.0));
        Assert.Equal("1,500", vistos[^1]);
        // The grouping commas are removed for parsing. The sorted list must equal the list itself,
        // which proves the count does not step back on its way from 0 to 1500.
        var numeros = vistos.Select(v => int.Parse(v.Replace(",", ""))).ToList();
        Assert.True(numeros.Count >= 5, "it counts through the numbers: " + string.Join(" ", vistos));
        Assert.Equal(numeros.OrderBy(n => n), numeros);
        Assert.False(ZSM.IsLoopPlaying("conteoPuntos"));
        Assert.Equal(1, p.Audio.PlayCount("conteoPuntos"));
    }

    /// <summary>
    /// The long row ends above int's limit of 2,147,483,647, the float row keeps two decimals (3.5
    /// becomes 3.50), and the last row counts downwards through zero.
    /// </summary>
    [Theory]
    [InlineData(ContarPuntuacionFX.Numero._long, "2500000000", "PuntuacionInicial_Long", 1000, "1,000", "2,500,000,000")]
    [InlineData(ContarPuntuacionFX.Numero._float, "3.5", "PuntuacionInicial_Float", 0.25f, "0.25", "3.50")]
    [InlineData(ContarPuntuacionFX.Numero._int, "-300", "PuntuacionInicial_Int", 200, "200", "-300")]
    public void Each_kind_starts_at_its_start_value_and_ends_at_the_exact_number_in_its_format(
        ContarPuntuacionFX.Numero numero, string texto, string metodo, object inicial, string primero, string ultimo)
    {
        var (p, label, _) = Contador(texto, numero, metodo, inicial);
        p.Step();
        Assert.Equal(primero, label.Text);
        p.RunFor(1.5);
        Assert.Equal(ultimo, label.Text);
    }

    [Fact]
    public void Hiding_the_label_mid_count_stops_the_loop_and_showing_it_again_counts_again()
    {
        var (p, label, _) = Contador("900", ContarPuntuacionFX.Numero._int, "PuntuacionInicial_Int", 0);
        p.RunFor(0.6);
        Assert.True(ZSM.IsLoopPlaying("conteoPuntos"));

        label.GameObject.SetActive(false);
        Assert.False(ZSM.IsLoopPlaying("conteoPuntos"));

        // The half-finished count has overwritten the text, so the end value is written again
        // before showing. The start value is not sent a second time, yet the count begins at 0
        // again.
        label.Text = "900";
        label.GameObject.SetActive(true);
        p.Step();
        Assert.Equal("0", label.Text);
        p.RunFor(1.5);
        Assert.Equal("900", label.Text);
        Assert.False(ZSM.IsLoopPlaying("conteoPuntos"));
    }

    [Fact]
    public void A_label_that_holds_no_number_is_logged_and_stays_at_the_start_value()
    {
        using var cap = Log.Capture();
        // The text cannot be read as a number, so there is no end to count to: the label keeps the
        // 5 it was sent, and the error names the text.
        var (p, label, _) = Contador("lots", ContarPuntuacionFX.Numero._int, "PuntuacionInicial_Int", 5);
        p.RunFor(1.5);
        Assert.Equal("5", label.Text);
        Assert.Contains(cap.Entries, e => e.Message.StartsWith("ERROR:") && e.Message.Contains("lots"));
    }
}
