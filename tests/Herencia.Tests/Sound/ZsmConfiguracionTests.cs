/*
 * Tests the sound configuration that ZSM_Scriptable.Cargar returns, without starting the sound
 * manager. Sintetiza turns the recipes of a loaded configuration into clips, and the tests then
 * look at names, kinds, loudness, length and differences between clips. Tests that only read share
 * one synthesised copy through Sintetizada, while those about loading call Cargar themselves. A
 * name added to the game's code needs a row in NombresDelJuego to be covered here.
 */
using Herencia.Engine.Audio;
using Herencia.Sound;

namespace Herencia.Tests.Sound;

/// <summary>The game's own sound configuration: every sound the game plays exists, in the right kind, and is audible.</summary>
public class ZsmConfiguracionTests
{
    /// <summary>Every name the game's code plays, with what the callers need of it.</summary>
    private static readonly (string Nombre, string Tipo)[] NombresDelJuego =
    [
        ("suma dinero", "any"), ("resta dinero", "any"), ("nopuede", "any"), ("compra", "any"),
        ("marketing", "any"), ("huelga", "any"), ("maquinas", "any"), ("materiales", "any"),
        ("speedUpgrade", "any"), ("workersUpgrade", "any"), ("disparo", "any"), ("carcel", "any"),
        ("premio", "any"), ("premioVip", "any"), ("vipLevelSube", "any"), ("vipLevelBaja", "any"),
        ("boton3", "any"), ("has ganado", "any"), ("has perdido", "any"),
        ("bola loop", "loop"), ("bola colision", "any"),
        ("slots inicio", "any"), ("slots detiene", "any"), ("slots premio", "any"), ("slots musica", "loop"),
        ("caballos inicio", "any"), ("caballos galope", "loop"), ("caballos final", "any"), ("stock value", "loop"),
        ("cestaSuma", "once"), ("cestaResta", "once"),
        ("logroDinero", "any"), ("gastaMonedas", "any"), ("faltanMonedas", "any"), ("coin", "any"),
        ("conteoPuntos", "loop"),
        ("coche motor", "loop"), ("coche sin control", "loop"), ("coche choque", "once"), ("coche frenazo", "once"),
        ("coche barrera", "once"), ("coche tiempo extra", "once"), ("coche explosion", "once"),
    ];

    /// <summary>
    /// Synthesis runs once, on first use, and the result is shared by the tests that read Value.
    /// They must not change it, or the outcome would depend on test order; a test that needs to
    /// alter a configuration loads its own.
    /// </summary>
    private static readonly Lazy<ZSM_Scriptable> Sintetizada = new(() =>
    {
        var c = ZSM_Scriptable.Cargar();
        c.Sintetiza(new HeadlessAudioOutput());
        return c;
    });

    /// <summary>
    /// Turns the table into theory rows, so a missing sound fails as a test case of its own, under
    /// its own name. MemberData needs this member to be public and static.
    /// </summary>
    public static TheoryData<string, string> Nombres()
    {
        var data = new TheoryData<string, string>();
        foreach (var (n, t) in NombresDelJuego) data.Add(n, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Nombres))]
    public void Every_sound_the_game_plays_is_configured_in_a_kind_its_callers_can_use(string nombre, string tipo)
    {
        var c = Sintetizada.Value;
        // Names are compared exactly, including case and spaces, so "Coin" would not satisfy a row
        // for "coin".
        bool oneShot = c.oneShotList.Exists(e => e.nombre == nombre);
        bool loop = c.loopsList.Exists(e => e.nombre == nombre);
        bool random = c.random3List.Exists(e => e.nombre == nombre);
        Assert.True(oneShot || loop || random, $"'{nombre}' is not configured");
        // The first kind found wins, so a loop name must not also be a one-shot or a random set.
        if (tipo == "loop") Assert.True(loop && !oneShot && !random, $"'{nombre}' must be a loop only");
        // A "once" sound may be a one-shot or a random set, and a loop entry of the same name is
        // not ruled out here. A row marked "any" is held only to the existence check above.
        if (tipo == "once") Assert.True(oneShot || random, $"'{nombre}' must be a one-shot or a random set");
    }

    [Fact]
    public void Every_configured_clip_is_synthesised_and_audible()
    {
        var c = Sintetizada.Value;
        var clips = new List<(string, IAudioClip?)>
        {
            ("Big Buttons", c.botonesGrandes), ("Small Buttons", c.botonesPequenos),
        };
        foreach (var e in c.oneShotList) clips.Add((e.nombre, e.clip));
        foreach (var e in c.loopsList) clips.Add((e.nombre, e.clip));
        // A random set adds three entries, numbered 1 to 3, so that a failure message tells which
        // of its clips is at fault.
        foreach (var e in c.random3List) { clips.Add((e.nombre + " 1", e.clip1)); clips.Add((e.nombre + " 2", e.clip2)); clips.Add((e.nombre + " 3", e.clip3)); }
        foreach (var e in c.menuMusicList) clips.Add(("menu song", e.clip));
        foreach (var e in c.gameMusicList) clips.Add(("game song", e.clip));

        foreach (var (nombre, clip) in clips)
        {
            Assert.True(clip is PcmAudioClip, $"'{nombre}' has no clip");
            var pcm = (PcmAudioClip)clip!;
            Assert.True(pcm.Length > 0.005f, $"'{nombre}' is empty");
            // RMS measures the level over the whole clip, so one stray peak in a silent clip does
            // not pass. The limit of 0.01 is 40 dB below full scale.
            Assert.True(HeadlessAudioOutput.Rms(pcm.Samples) > 0.01f, $"'{nombre}' is silent");
            float peak = 0f;
            // The absolute value makes negative swings count too: a sample of -1.2 gives a peak of
            // 1.2 and fails, while exactly 1 passes.
            foreach (var s in pcm.Samples) peak = Math.Max(peak, Math.Abs(s));
            Assert.True(peak <= 1f, $"'{nombre}' clips");
        }
    }

    [Fact]
    public void There_are_menu_and_game_songs_long_enough_to_be_tunes_and_random_sets_have_three_different_clips()
    {
        var c = Sintetizada.Value;
        Assert.NotEmpty(c.menuMusicList);
        Assert.True(c.gameMusicList.Count >= 2);
        // The two song classes are joined as plain objects, so the clip has to be fetched through
        // a cast to the right class for each element.
        foreach (var s in c.menuMusicList.Concat<object>(c.gameMusicList))
        {
            var clip = s is MenuMusicClass m ? m.clip : ((GameMusicClass)s).clip;
            Assert.InRange(clip!.Length, 12f, 60f);
        }
        foreach (var r in c.random3List)
        {
            // The samples are copied to arrays so that SequenceEqual compares their contents. All
            // three pairs are tested, since a differing from b and b from d does not rule out a
            // equal to d.
            var a = ((PcmAudioClip)r.clip1!).Samples.ToArray();
            var b = ((PcmAudioClip)r.clip2!).Samples.ToArray();
            var d = ((PcmAudioClip)r.clip3!).Samples.ToArray();
            Assert.False(a.SequenceEqual(b) || b.SequenceEqual(d) || a.SequenceEqual(d), $"'{r.nombre}' repeats a clip");
        }
    }

    [Fact]
    public void The_settings_are_those_of_a_new_configuration()
    {
        var c = ZSM_Scriptable.Cargar();
        Assert.True(c.createAudioListener && c.disableOtherAudioListeners && c.musicFade && c.shuffle);
        Assert.False(c.changeMusicOnReload || c.debugZSM);
        Assert.Equal(1f, c.musicFadeTime);
        Assert.Equal(10, c.pooledAudioSources);
        Assert.Equal(0.08f, c.defaultOverlapping);
    }

    [Fact]
    public void Every_load_is_a_copy_of_its_own_with_no_clips_and_the_same_recipes()
    {
        var primera = ZSM_Scriptable.Cargar();
        primera.Sintetiza(new HeadlessAudioOutput());
        // Changed before the second load on purpose: if Cargar handed out one shared instance, the
        // 99 would show up in segunda.
        primera.musicFadeTime = 99f;
        var segunda = ZSM_Scriptable.Cargar();

        Assert.NotSame(primera, segunda);
        Assert.NotEqual(99f, segunda.musicFadeTime);
        Assert.NotNull(primera.botonesGrandes);
        Assert.Null(segunda.botonesGrandes);
        Assert.Equal(primera.oneShotList.Count, segunda.oneShotList.Count);
        for (int i = 0; i < primera.oneShotList.Count; i++)
        {
            Assert.NotNull(primera.oneShotList[i].clip);
            Assert.Null(segunda.oneShotList[i].clip);
            // The clips belong to each copy but the recipe is the same object in both, so a change
            // made to a receta through one configuration would be seen through the other.
            Assert.Same(primera.oneShotList[i].receta, segunda.oneShotList[i].receta);
        }
        Assert.All(segunda.random3List, e => Assert.True(e.clip1 is null && e.clip2 is null && e.clip3 is null));

        // A copy makes the same clips, as long as the first.
        segunda.Sintetiza(new HeadlessAudioOutput());
        // Only the lengths are compared, so this does not promise sample-for-sample equal clips.
        for (int i = 0; i < primera.oneShotList.Count; i++)
            Assert.Equal(primera.oneShotList[i].clip!.Length, segunda.oneShotList[i].clip!.Length);
    }
}
