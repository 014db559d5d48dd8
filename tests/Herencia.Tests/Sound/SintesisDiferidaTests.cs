/*
 * Checks that sound recipes can be turned into clips of known length without being rendered. One
 * test renders each recipe and compares the result with the announced frame count; the others make
 * the clips on a silent output and look at what was prepared. The length must be right beforehand,
 * because a clip reports it while its samples do not exist yet.
 */
using Herencia.Engine.Audio;
using Herencia.Sound;
using Herencia.Sound.Synth;

namespace Herencia.Tests.Sound;

/// <summary>The game's sounds are made ready at start without rendering them, and render to the length announced.</summary>
public class SintesisDiferidaTests
{
    /// <summary>
    /// Pairs each recipe with a name for the failure message and passes over entries without one.
    /// The three variants of a random sound share their entry's name.
    /// </summary>
    private static IEnumerable<(string Nombre, SoundRecipe Receta)> Recetas(ZSM_Scriptable c)
    {
        if (c.recetaBotonesGrandes is { } g) yield return ("Big Buttons", g);
        if (c.recetaBotonesPequenos is { } p) yield return ("Small Buttons", p);
        foreach (var e in c.menuMusicList) if (e.receta is { } r) yield return ("menu " + r.Name, r);
        foreach (var e in c.gameMusicList) if (e.receta is { } r) yield return ("game " + r.Name, r);
        foreach (var e in c.oneShotList) if (e.receta is { } r) yield return (e.nombre, r);
        foreach (var e in c.loopsList) if (e.receta is { } r) yield return (e.nombre, r);
        foreach (var e in c.random3List)
            foreach (var r in new[] { e.receta1, e.receta2, e.receta3 })
                if (r is not null) yield return (e.nombre, r);
    }

    [Fact]
    public void Every_recipe_renders_exactly_the_length_known_before_rendering()
    {
        foreach (var (nombre, receta) in Recetas(ZSM_Scriptable.Cargar()))
            Assert.True(Synthesizer.FrameCount(receta) == Synthesizer.Render(receta).Length, nombre);
    }

    [Fact]
    public void Without_a_sound_device_every_clip_exists_with_its_length_and_none_is_rendered()
    {
        var c = ZSM_Scriptable.Cargar();
        using var salida = new SilentAudioOutput();
        c.Sintetiza(salida);
        var clips = new List<IAudioClip?> { c.botonesGrandes, c.botonesPequenos };
        clips.AddRange(c.gameMusicList.Select(e => e.clip));
        clips.AddRange(c.oneShotList.Select(e => e.clip));
        clips.AddRange(c.loopsList.Select(e => e.clip));
        // Counts the songs with a clip longer than ten seconds against the whole list, so a
        // missing clip fails here as well as a short one.
        Assert.Equal(c.gameMusicList.Count, c.gameMusicList.Count(e => e.clip is { Length: > 10f }));
        foreach (var clip in clips)
        {
            // Also fails on null, so a clip that was never made cannot slip through.
            var pcm = Assert.IsType<PcmAudioClip>(clip);
            Assert.True(pcm.FrameCount > 0, pcm.Name);
            Assert.False(pcm.IsReady, pcm.Name + " was rendered though nothing can hear it");
        }
    }

    [Fact]
    public void A_recipe_with_an_unknown_note_is_logged_and_its_clip_stays_missing()
    {
        // H9 is not a note the synthesiser knows. The bad entry comes first to show that the one
        // after it still gets its clip.
        var c = ZSM_Scriptable.DesdeJson("""
            {"oneShotList":[{"nombre":"mal","receta":{"layers":[{"note":"H9","duration":0.1}]}},
                            {"nombre":"bien","receta":{"layers":[{"note":"A4","duration":0.1}]}}]}
            """);
        using var captura = Herencia.Engine.Services.Log.Capture();
        c.Sintetiza(new SilentAudioOutput());
        Assert.Null(c.oneShotList[0].clip);
        Assert.NotNull(c.oneShotList[1].clip);
        // The message carries the entry's name, which is how a maintainer finds the faulty recipe
        // in the data.
        Assert.Contains(captura.Entries, e => e.Message.Contains("'mal' cannot be synthesised", StringComparison.Ordinal));
    }
}
