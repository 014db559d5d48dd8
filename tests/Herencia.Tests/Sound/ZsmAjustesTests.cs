/*
 * Checks that the music and sound switches and volumes agree in three places: ZSM's static
 * members, its audio sources and the preference store. A test builds a ZsmPrueba for fresh
 * statics, brings the manager up with ZSM.Initialize or a volume call, then reads the result back
 * from ZSM and Prefs. That state is static and shared, so the class belongs to the "Game"
 * collection, whose tests xUnit runs one after another.
 */
using Herencia.Engine.Storage;
using Herencia.Sound;

namespace Herencia.Tests.Sound;

/// <summary>The music and sound switches and volumes, kept under the library's own keys.</summary>
[Collection("Game")]
public class ZsmAjustesTests
{
    [Fact]
    public void A_fresh_install_writes_the_four_keys_with_their_kinds()
    {
        new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        Assert.Equal(PrefKind.Int, Prefs.Current.KindOf("ZSM_music"));
        Assert.Equal(PrefKind.Int, Prefs.Current.KindOf("ZSM_sound"));
        Assert.Equal(PrefKind.Float, Prefs.Current.KindOf("ZSM_musicVolume"));
        Assert.Equal(PrefKind.Float, Prefs.Current.KindOf("ZSM_soundVolume"));
        Assert.Equal(1, Prefs.GetInt("ZSM_music"));
        Assert.Equal(1, Prefs.GetInt("ZSM_sound"));
        Assert.Equal(1f, Prefs.GetFloat("ZSM_musicVolume"));
        Assert.Equal(1f, Prefs.GetFloat("ZSM_soundVolume"));
        Assert.True(ZSM.music && ZSM.sound);
    }

    /// <summary>
    /// The saved column differs from the applied one only for 0.3 with guardar false: the sources
    /// take 0.3 while the store keeps the 1 written at start-up. NaN has to end at 0, and an
    /// ordinary clamp would not do that, since Math.Clamp hands NaN back.
    /// </summary>
    [Theory]
    [InlineData(1.7f, true, 1f, 1f)]
    [InlineData(-0.5f, true, 0f, 0f)]
    [InlineData(0.3f, false, 0.3f, 1f)] // applied, not saved
    [InlineData(float.NaN, true, 0f, 0f)]
    public void Music_volume_is_clamped_applied_and_saved_when_asked(float v, bool guardar, float aplicado, float guardado)
    {
        new ZsmPrueba(ZsmPrueba.Config());
        // There is no Initialize before this call, so setting a volume must itself bring up the
        // manager and its sources.
        ZSM.MusicVolume(v, guardar);
        Assert.Equal(aplicado, ZSM.musicVol);
        Assert.Equal(aplicado, ZSM.menuMusicAS!.volume);
        Assert.Equal(aplicado, ZSM.gameMusicAS!.volume);
        Assert.Equal(guardado, Prefs.GetFloat("ZSM_musicVolume"));
    }

    [Fact]
    public void Sound_volume_reaches_every_sound_source_but_the_music()
    {
        new ZsmPrueba(ZsmPrueba.Config());
        ZSM.MusicVolume(0.6f);
        ZSM.SoundVolume(0.25f);
        Assert.Equal(0.25f, ZSM.oneShotAS!.volume);
        Assert.Equal(0.25f, ZSM.loopsDict["bucle"].volume);
        Assert.All(ZSM.sourcePool!.pooledGOList, go => Assert.Equal(0.25f, go.GetComponent<ZSM_AudioSource>()!.volume));
        Assert.Equal(0.6f, ZSM.gameMusicAS!.volume);
        Assert.Equal(0.25f, Prefs.GetFloat("ZSM_soundVolume"));
    }

    [Fact]
    public void Switches_and_volumes_are_read_back_by_a_new_manager()
    {
        new ZsmPrueba(ZsmPrueba.Config());
        ZSM.MusicVolume(0.15f);
        ZSM.SoundVolume(0.7f);
        ZSM.music = false;
        ZSM.Music(false);
        ZSM.sound = false;
        ZSM.Sound(false);

        // A new run of the game: statics fresh, the preference store kept.
        new ZsmPrueba(ZsmPrueba.Config(), conservarPrefs: true);
        Assert.True(ZSM.music && ZSM.sound); // start values before the manager reads the store
        ZSM.Initialize();

        Assert.False(ZSM.music);
        Assert.False(ZSM.sound);
        // Exact equality is meant: the float must come back from the store unrounded.
        Assert.Equal(0.15f, ZSM.musicVol);
        Assert.Equal(0.7f, ZSM.soundVol);
        Assert.False(ZSM.gameMusicAS!.Enabled);
        // Switching sound off silences the listener and leaves soundVol at 0.7, so the chosen
        // volume is still there when sound returns.
        Assert.Equal(0f, ZSM.listenerVolume);
    }

    [Fact]
    public void A_switch_stores_the_state_it_applies_even_when_the_caller_forgot_to_set_it()
    {
        new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        ZSM.Music(false);
        ZSM.Sound(false);
        Assert.Equal(0, Prefs.GetInt("ZSM_music"));
        Assert.Equal(0, Prefs.GetInt("ZSM_sound"));
        Assert.False(ZSM.music);
        Assert.False(ZSM.sound);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_stored_switch_other_than_1_reads_as_off(int stored, bool on)
    {
        new ZsmPrueba(ZsmPrueba.Config());
        // The keys must be in place before Initialize, which is the call that reads them. A stored
        // 2 is read as off just like 0, so the test is for equality with 1 and not for a non-zero
        // value.
        Prefs.SetFloat("ZSM_soundVolume", 1f);
        Prefs.SetInt("ZSM_music", stored);
        Prefs.SetInt("ZSM_sound", stored);
        ZSM.Initialize();
        Assert.Equal(on, ZSM.music);
        Assert.Equal(on, ZSM.sound);
    }
}
