/*
 * Tests what happens to the manager and its sounds when a scene is loaded, and how positioned
 * sounds borrow sources from ZSM.sourcePool. A positioned Play activates a pooled object, and
 * either Stop or a timed release deactivates it again, so ActiveSelf tells whether a source is in
 * use. Sources are taken in list order, which is why the tests can address them by index in
 * pooledGOList. The last tests cover the order of menu songs and the pitch and volume glides of
 * loops.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Sound;

namespace Herencia.Tests.Sound;

/// <summary>The manager across scene loads, and positioned sounds from its pool.</summary>
[Collection("Game")]
public class ZsmEscenaYPoolTests
{
    [Fact]
    public void The_manager_survives_a_scene_load_which_stops_every_sound_but_the_music()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c =>
        {
            c.pooledAudioSources = 1;
            c.gameMusicList.Add(new GameMusicClass { clip = ZsmPrueba.Clip("cancion", 5f) });
        }));
        p.World.Scenes.Register("otra", w => new GameObject("Escena", w));
        ZSM.where = ZSM.Where.Game;
        ZSM.PlayGameMusic();
        ZSM.Play("bucle");
        ZSM.Play("bucle", new Vector3(3, 0, 0));
        ZSM.Play("bucle", new Vector3(4, 0, 0)); // a second pooled source made after start-up
        p.Host.RunFor(0.1);
        var manager = ZSM.zsmGO;

        // The effects are checked straight after this call with no frame run between, so the
        // sounds must be stopped during the load itself.
        Assert.True(p.World.Scenes.Load("otra"));

        Assert.Same(manager, p.World.FindRoot("Zeph Sound Manager"));
        Assert.NotNull(p.World.FindRoot("Escena"));
        Assert.False(ZSM.IsLoopPlaying("bucle"));
        Assert.All(ZSM.sourcePool!.pooledGOList, go => Assert.False(go.ActiveSelf));
        Assert.True(ZSM.gameMusicAS!.isPlaying);
        // Playing again after the load shows that the manager's sources are still usable, not
        // merely that its object was kept.
        ZSM.Play("tiro");
        Assert.True(p.Audio.WasPlayed("tiro"));
    }

    [Fact]
    public void A_positioned_sound_takes_a_pooled_source_and_frees_it_a_second_after_its_clip()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Play("tiro", new Vector3(2, 1, 0), 0.5f);

        var pool = ZSM.sourcePool!.pooledGOList;
        Assert.Equal(2, pool.Count);
        var used = Assert.Single(pool, go => go.ActiveSelf);
        Assert.Equal("PooledAS", used.Name);
        Assert.Equal("AudioSources", used.Parent!.Name);
        var src = used.GetComponent<ZSM_AudioSource>()!;
        Assert.Equal(1f, src.spatialBlend);
        Assert.NotNull(src.Voz.Position);
        Assert.Equal(0.5f, Assert.Single(p.Audio.Plays).Volume, 4);

        // The release falls at 0.2 + 1 = 1.2 s. The checks at 1.1 s and 1.3 s lie on either side
        // of it.
        p.Host.RunFor(1.1); // clip of 0.2 s + 1 s
        Assert.True(used.ActiveSelf);
        p.Host.RunFor(0.2);
        Assert.False(used.ActiveSelf);
    }

    [Fact]
    public void At_the_origin_a_pooled_sound_is_flat_and_the_pool_grows_when_every_source_is_busy()
    {
        new ZsmPrueba(ZsmPrueba.Config());
        // This overload takes volume and pitch but no position, and it still uses a pooled source,
        // played flat with no place in space.
        ZSM.Play("tiro", 1f, 1.5f);
        ZSM.Play("bucle", new Vector3(1, 0, 0));
        ZSM.Play("azar", new Vector3(2, 0, 0));

        var pool = ZSM.sourcePool!.pooledGOList;
        // The test configuration starts with two pooled sources, so the third sound forces a new
        // one. None of the three may be taken from a sound still playing.
        Assert.Equal(3, pool.Count);
        Assert.All(pool, go => Assert.True(go.ActiveSelf));
        var flat = pool[0].GetComponent<ZSM_AudioSource>()!;
        Assert.Equal(0f, flat.spatialBlend);
        Assert.Null(flat.Voz.Position);
        Assert.Equal(1.5f, flat.pitch);
    }

    [Fact]
    public void Stop_at_a_position_stops_the_pooled_play_of_that_name_there_only()
    {
        new ZsmPrueba(ZsmPrueba.Config(c => c.pooledAudioSources = 3));
        var aqui = new Vector3(1.5f, -2.25f, 0.1f);
        ZSM.Play("bucle", aqui);
        ZSM.Play("bucle", new Vector3(9, 9, 0));
        ZSM.Play("tiro", aqui);
        var pool = ZSM.sourcePool!.pooledGOList;

        // The sources were handed out in order: 0 is the loop here, 1 the loop far away, 2 the
        // one-shot here. Name and position must both match, so this call frees only 0.
        ZSM.Stop("bucle", aqui);
        Assert.False(pool[0].ActiveSelf);
        Assert.True(pool[1].ActiveSelf);
        ZSM.Stop("tiro", aqui); // one-shots are found too
        Assert.False(pool[2].ActiveSelf);
        ZSM.Stop("azar", aqui); // nothing of that name there: nothing happens
        Assert.True(pool[1].ActiveSelf);
    }

    [Fact]
    public void A_pooled_play_stopped_early_does_not_free_the_source_once_it_serves_another_play()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.pooledAudioSources = 1));
        ZSM.Play("tiro", new Vector3(1, 0, 0));
        ZSM.Stop("tiro", new Vector3(1, 0, 0));
        ZSM.Play("bucle", new Vector3(2, 0, 0)); // the same pooled source, now a loop
        var go = ZSM.sourcePool!.pooledGOList[0];
        // The one-shot would have been released 1.2 s after its start. That pending release has to
        // lapse when the play is stopped, or it would cut off the loop that now holds the source.
        p.Host.RunFor(1.5); // past the one-shot's release time
        Assert.True(go.ActiveSelf);
        Assert.True(go.GetComponent<ZSM_AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Menu_songs_are_used_in_reverse_order_and_songs_without_a_clip_are_dropped()
    {
        new ZsmPrueba(ZsmPrueba.Config(c =>
        {
            c.menuMusicList.Add(new MenuMusicClass { clip = ZsmPrueba.Clip("A") });
            c.menuMusicList.Add(new MenuMusicClass());
            c.menuMusicList.Add(new MenuMusicClass { clip = ZsmPrueba.Clip("B") });
            c.menuMusicList.Add(new MenuMusicClass { clip = ZsmPrueba.Clip("C") });
        }));
        ZSM.Initialize();
        Assert.Equal(new[] { "C", "B", "A" }, ZSM.menuMusicFinalList.Select(c => c.Name));
        // Four entries went in and three remain, so the entry without a clip is removed from the
        // configuration's list as well as left out of the final one.
        Assert.Equal(3, ZSM.zsmScriptable!.menuMusicList.Count);
    }

    [Fact]
    public void Loop_pitch_glides_reach_their_target_and_vinyl_stop_switches_the_loop_off()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.ChangePitch("bucle", 2f, 0.5f);
        p.Host.RunFor(0.25);
        // Half of the 0.5 s glide from pitch 1 to 2 gives about 1.5. At the end the pitch must be
        // exactly 2, with no remainder from the last frame.
        Assert.InRange(ZSM.loopsDict["bucle"].pitch, 1.3f, 1.7f);
        p.Host.RunFor(0.4);
        Assert.Equal(2f, ZSM.loopsDict["bucle"].pitch);

        ZSM.VinylStop("bucle");
        p.Host.RunFor(1.0);
        Assert.Equal(0f, ZSM.loopsDict["bucle"].pitch);
        Assert.False(ZSM.loopsDict["bucle"].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_loop_faded_out_is_stopped_and_one_faded_in_reaches_the_sound_volume()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        // A volume other than 1 lets the last check tell a fade up to the sound volume from a fade
        // up to full.
        ZSM.SoundVolume(0.8f);
        ZSM.StopLoopWithFadeOut("bucle", 0.2f); // silent loop: started, then faded
        Assert.True(ZSM.IsLoopPlaying("bucle"));
        p.Host.RunFor(0.3);
        Assert.False(ZSM.IsLoopPlaying("bucle"));

        ZSM.PlayLoopWithFadeIn("bucle", 0.2f);
        p.Host.RunFor(0.3);
        Assert.True(ZSM.IsLoopPlaying("bucle"));
        Assert.Equal(0.8f, ZSM.loopsDict["bucle"].volume, 4);
    }
}
