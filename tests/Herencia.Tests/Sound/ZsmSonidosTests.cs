/*
 * Exercises the static ZSM sound manager by clip name. Each test builds a ZsmPrueba, which resets
 * the game statics, creates a world seeded with 7, attaches an audio output that records plays and
 * hands ZSM a small configuration. The test then calls ZSM and checks the recorded plays, the
 * captured log or the sources in ZSM.loopsDict. Game time moves only when the test steps or runs
 * p.Host. Since the manager's state is static, the class sits in the "Game" collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using Herencia.Engine.Services;
using Herencia.Sound;

namespace Herencia.Tests.Sound;

/// <summary>Sounds by name: one-shots, loops, random sets, PlayOnce and the sound switch.</summary>
[Collection("Game")]
public class ZsmSonidosTests
{
    [Fact]
    public void An_unknown_name_is_logged_by_name_and_plays_nothing()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        // Clearing the plays and starting the capture after Initialize leaves only the four calls
        // below to be counted.
        p.Audio.ClearPlays();
        using var cap = Log.Capture();

        ZSM.Play("no existe");
        // "tiro" is configured as a one-shot only, and Stop looks among the loops, so a name that
        // Play would accept is reported here as unknown.
        ZSM.Stop("tiro");
        ZSM.PlayOnce("bucle");
        ZSM.PlayOnceIfNotPlaying("bucle");

        Assert.Equal(1, cap.Count(LogLevel.Warning, "The name no existe doesn't exist in Zeph Sound Manager"));
        Assert.Equal(1, cap.Count(LogLevel.Warning, "The name tiro doesn't exist in Zeph Sound Manager"));
        Assert.Equal(1, cap.Count(LogLevel.Warning, "The name bucle doesn't exist in Zeph Sound Manager (OneShot/Random3)"));
        Assert.Equal(1, cap.Count(LogLevel.Warning, "Loops can't use PlayOnce"));
        Assert.Empty(p.Audio.Plays);
    }

    [Fact]
    public void The_first_use_builds_the_manager_and_one_shots_play_at_sound_volume_times_the_scale()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        // Initialize is left out on purpose of the test: these calls alone must create the
        // manager's objects.
        ZSM.SoundVolume(0.5f);
        ZSM.Play("tiro", 1.6f);

        Assert.NotNull(p.World.FindRoot("Zeph Sound Manager"));
        Assert.NotNull(p.World.FindPath("Zeph Sound Manager/AudioSources/OneShotAS"));
        var play = Assert.Single(p.Audio.Plays);
        Assert.Equal("tiro", play.ClipName);
        Assert.True(play.OneShot);
        // 0.5 sound volume times 1.6 scale gives 0.8; a scale cut to 1 before multiplying would
        // give 0.5.
        Assert.Equal(0.8f, play.Volume, 4);
    }

    [Fact]
    public void A_loop_starts_from_the_beginning_at_the_sound_volume_and_stop_switches_it_off()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.SoundVolume(0.4f);
        ZSM.Play("bucle");
        // Running 0.3 s into a 1 s clip moves the position off zero, so the zero after the second
        // Play shows a restart.
        p.Host.RunFor(0.3);
        Assert.True(ZSM.IsLoopPlaying("bucle"));
        var src = ZSM.loopsDict["bucle"];
        Assert.Equal("LoopAS 001", src.GameObject.Name);
        Assert.Equal(0.4f, src.volumenEfectivo, 4);

        ZSM.Play("bucle");
        Assert.Equal(0, src.timeSamples);

        ZSM.Stop("bucle");
        Assert.False(ZSM.IsLoopPlaying("bucle"));
        Assert.False(src.GameObject.ActiveSelf);
        Assert.Equal(2, p.Audio.PlayCount("bucle"));
    }

    [Fact]
    public void A_name_that_is_both_one_shot_and_loop_plays_the_one_shot_and_stops_the_loop()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c =>
            c.loopsList.Add(new LoopsClass { nombre = "tiro", clip = ZsmPrueba.Clip("tiro bucle", 1f) })));
        ZSM.Play("tiro");
        Assert.True(p.Audio.WasPlayed("tiro"));
        Assert.False(p.Audio.WasPlayed("tiro bucle"));

        ZSM.SetVol("tiro", 0.5f); // loop-only operations reach the loop of that name
        // SetVol also started the loop, whose clip had not been played three lines earlier, so
        // Stop has a running loop to switch off.
        Assert.True(p.Audio.WasPlayed("tiro bucle"));
        ZSM.Stop("tiro");
        Assert.False(ZSM.loopsDict["tiro"].isPlaying);
    }

    [Theory]
    [InlineData(0, true, "azar 1")]
    [InlineData(1, true, "azar 2")]
    [InlineData(2, true, "azar 3")]
    [InlineData(1, false, "azar 3")] // clip 2 missing: the next one plays
    public void A_random_set_plays_the_drawn_clip_or_the_next_present_one(int draw, bool clip2, string expected)
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c => { if (!clip2) c.random3List[0].clip2 = null; }));
        ZSM.Initialize();
        // The manager is built before the draw is queued, so Play takes this number. With draw 1
        // and clip2 null, the choice moves on to clip3, "azar 3".
        p.World.Random.Queue(draw);
        ZSM.Play("azar");
        Assert.Equal(expected, Assert.Single(p.Audio.Plays).ClipName);
    }

    [Fact]
    public void A_random_set_uses_all_three_clips_over_many_plays()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        for (int i = 0; i < 60; i++) ZSM.Play("azar");
        // An even split of 60 plays would be 20 each; the wide range only rules out a clip that is
        // nearly absent or dominant.
        Assert.All(new[] { "azar 1", "azar 2", "azar 3" }, n => Assert.InRange(p.Audio.PlayCount(n), 5, 50));
    }

    [Fact]
    public void PlayOnce_called_every_frame_plays_at_most_once_per_block_time()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.defaultOverlapping = 0.08f));
        ZSM.PlayOnce("tiro");
        // No game time has passed since the first call, so this one falls inside the 0.08 s block
        // and is dropped.
        ZSM.PlayOnce("tiro");
        Assert.Equal(1, p.Audio.PlayCount("tiro"));

        for (int i = 0; i < 59; i++) // one second at 60 frames a second
        {
            p.Host.Step(1.0 / 60);
            ZSM.PlayOnce("tiro");
        }
        // A new play once every 0.08 s, rounded up to whole frames (5 frames): 12 in a second.
        Assert.InRange(p.Audio.PlayCount("tiro"), 10, 13);
        var plays = p.Audio.Plays;
        // The counts alone could hide two plays close together, so each gap is checked too; 1e-6
        // allows for rounding in the summed frame times.
        for (int i = 1; i < plays.Count; i++)
            Assert.True(plays[i].GameTime - plays[i - 1].GameTime >= 0.08 - 1e-6);
    }

    [Fact]
    public void With_sound_off_nothing_but_the_music_is_heard()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c =>
            c.gameMusicList.Add(new GameMusicClass { clip = ZsmPrueba.Clip("cancion", 2f) })));
        ZSM.sound = false;
        ZSM.Sound(false);
        ZSM.where = ZSM.Where.Game;
        ZSM.PlayGameMusic();
        ZSM.Play("tiro");
        ZSM.Play("azar");
        ZSM.Play("bucle");
        ZSM.Play("tiro", new System.Numerics.Vector3(1, 2, 0));
        p.Host.RunFor(0.1);

        // Audibles ignores plays recorded at volume 0, so a sound may still be started as long as
        // it is silent.
        Assert.Equal(0, p.Audibles("tiro") + p.Audibles("azar 1") + p.Audibles("azar 2") + p.Audibles("azar 3") + p.Audibles("bucle"));
        Assert.True(ZSM.gameMusicAS!.isPlaying);
        Assert.True(ZSM.gameMusicAS.volumenEfectivo > 0f);
        Assert.Equal(0f, ZSM.loopsDict["bucle"].volumenEfectivo);

        ZSM.sound = true;
        ZSM.Sound(true);
        Assert.True(ZSM.loopsDict["bucle"].volumenEfectivo > 0f); // the loop kept running, silently
    }
}
