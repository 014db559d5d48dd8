using Herencia.Engine.Audio;

namespace Herencia.Sound;

// Sounds by name: one-shots, loops, random sets, pooled (positioned) plays and loop pitch effects.
public sealed partial class ZSM
{
    private const float TolPosicion = 0.00001f;

    /// <summary>Plays a sound by name at full scale.</summary>
    public static void Play(string t) => Play(t, 1f);

    /// <summary>Plays a sound by name: a one-shot at the volume scale <paramref name="vol"/> (above 1 is allowed),
    /// a loop restarted at <paramref name="vol"/>, or one clip of a random set.</summary>
    public static void Play(string t, float vol)
    {
        if (!Listo()) return;
        if (oneShotDict.TryGetValue(t, out var clip))
        {
            if (clip is not null) oneShotAS!.PlayOneShot(clip, vol);
        }
        else if (loopsDict.ContainsKey(t)) PlayLoop(t, vol);
        else if (random3Dict.ContainsKey(t)) PlayRandom(t, vol);
        else Aviso(t);
    }

    /// <summary>Plays on a pooled source at the origin (flat) with a volume and pitch of its own.</summary>
    public static void Play(string t, float vol, float pitch) => PlayPooled(t, Vector3.Zero, vol, pitch);

    /// <summary>Plays on a pooled source at <paramref name="pos"/>.</summary>
    public static void Play(string t, Vector3 pos) => PlayPooled(t, pos, 1f, 1f);

    public static void Play(string t, Vector3 pos, float vol) => PlayPooled(t, pos, vol, 1f);

    public static void Play(string t, Vector3 pos, float vol, float pitch) => PlayPooled(t, pos, vol, pitch);

    private static void PlayPooled(string t, Vector3 pos, float vol, float pitch)
    {
        if (!Listo()) return;
        if (oneShotDict.TryGetValue(t, out var clip)) zsm!.StartSequence(PlayShotPooled_IE(clip, pos, vol, pitch));
        else if (loopsDict.TryGetValue(t, out var loop)) zsm!.StartSequence(PlayLoopPooled_IE(loop.clip, pos, vol, pitch));
        else if (random3Dict.TryGetValue(t, out var clips)) zsm!.StartSequence(PlayRandomPooled_IE(clips, pos, vol, pitch));
        else Aviso(t);
    }

    /// <summary>Stops a loop by name and switches its source off. Only loops can be stopped by name.</summary>
    public static void Stop(string t)
    {
        if (!Listo()) return;
        if (loopsDict.ContainsKey(t)) StopLoop(t);
        else Aviso(t);
    }

    /// <summary>Stops the pooled play of <paramref name="t"/> standing at <paramref name="pos"/>.</summary>
    public static void Stop(string t, Vector3 pos)
    {
        if (!Listo()) return;
        if (!oneShotDict.ContainsKey(t) && !loopsDict.ContainsKey(t) && !random3Dict.ContainsKey(t))
        {
            Aviso(t);
            return;
        }
        StopPooled(t, pos);
    }

    private static void StopLoop(string t)
    {
        var src = loopsDict[t];
        src.Stop();
        src.GameObject.SetActive(false);
    }

    private static void PlayLoop(string t, float vol)
    {
        var src = loopsDict[t];
        src.GameObject.SetActive(true);
        // The player's sound volume scales loops like every other sound.
        src.volume = vol * soundVol;
        src.Stop();
        src.Play();
    }

    private static void PlayRandom(string t, float vol)
    {
        if (EligeRandom(random3Dict[t]) is { } clip) oneShotAS!.PlayOneShot(clip, vol);
    }

    /// <summary>One of three clips at random; a missing one passes the turn to the next.</summary>
    private static IAudioClip? EligeRandom(IAudioClip?[] clips)
    {
        int i = Rand.Range(0, 3);
        return clips[i] ?? clips[(i + 1) % 3] ?? clips[(i + 2) % 3];
    }

    // ---- loops only ----

    private static ZSM_AudioSource? LoopOAviso(string t)
    {
        if (!Listo()) return null;
        if (loopsDict.TryGetValue(t, out var src)) return src;
        Aviso(t);
        return null;
    }

    private static void ActivaYArranca(ZSM_AudioSource src)
    {
        src.GameObject.SetActive(true);
        if (!src.isPlaying) src.Play();
    }

    /// <summary>Sets a loop's volume, starting it if needed.</summary>
    public static void SetVol(string t, float newVol)
    {
        if (LoopOAviso(t) is not { } src) return;
        ActivaYArranca(src);
        src.volume = newVol * soundVol;
    }

    /// <summary>Sets a loop's pitch, starting it if needed.</summary>
    public static void SetPitch(string t, float newPitch)
    {
        if (LoopOAviso(t) is not { } src) return;
        ActivaYArranca(src);
        src.pitch = newPitch;
    }

    /// <summary>Glides a loop's pitch to <paramref name="newPitch"/> over <paramref name="duration"/> seconds.</summary>
    public static void ChangePitch(string t, float newPitch, float duration)
    {
        if (LoopOAviso(t) is not { } src) return;
        zsm!.StartSequence(ChangePitch_IE(src, newPitch, duration));
    }

    /// <summary>A record spinning up: the loop starts at pitch 0 and reaches 1 in half a second.</summary>
    public static void VinylStart(string t)
    {
        if (LoopOAviso(t) is not { } src) return;
        src.GameObject.SetActive(true);
        if (!src.isPlaying)
        {
            src.pitch = 0f;
            src.Play();
        }
        ChangePitch(t, 1f, 0.5f);
    }

    /// <summary>A record spinning down: the pitch falls to 0 over 0.8 s, then the loop is switched off.</summary>
    public static void VinylStop(string t)
    {
        if (LoopOAviso(t) is not { } src) return;
        zsm!.StartSequence(VinylStop_IE(src));
    }

    public static void LoopPitchUp(string t) => LoopPitch(t, 0.1f);

    public static void LoopPitchDown(string t) => LoopPitch(t, -0.1f);

    private static void LoopPitch(string t, float cantidad)
    {
        if (LoopOAviso(t) is not { } src) return;
        src.GameObject.SetActive(true);
        if (!src.isPlaying)
        {
            src.pitch = 0f;
            src.Play();
        }
        zsm!.StartSequence(PitchLerp_IE(src, cantidad, 0.5f));
    }

    /// <summary>Restarts a loop and fades it in to the sound volume.</summary>
    public static void PlayLoopWithFadeIn(string t, float duracion)
    {
        if (LoopOAviso(t) is not { } src) return;
        src.GameObject.SetActive(true);
        src.Stop();
        src.Play();
        AudioFadeIn(src, duracion);
    }

    /// <summary>Fades a loop out and stops it (its object stays on).</summary>
    public static void StopLoopWithFadeOut(string t, float duracion)
    {
        if (LoopOAviso(t) is not { } src) return;
        if (!src.isPlaying) src.Play();
        AudioFadeOut(src, duracion);
    }

    /// <summary>True while the loop plays.</summary>
    public static bool IsLoopPlaying(string t) => LoopOAviso(t) is { } src && src.isPlaying;

    // ---- one-shots and random sets ----

    /// <summary>Plays a one-shot or random set unless the same name played less than <paramref name="segundos"/> ago.</summary>
    public static void PlayOnce(string t, float segundos)
    {
        if (!Listo()) return;
        if (!oneShotDict.ContainsKey(t) && !random3Dict.ContainsKey(t))
        {
            Log.Warning("The name " + t + " doesn't exist in Zeph Sound Manager (OneShot/Random3)");
            return;
        }
        if (zsm!.reproduciendoList.Contains(t)) return;
        zsm.StartSequence(zsm.PlayOnce_IE(t, segundos));
    }

    public static void PlayOnce(string t) => PlayOnce(t, zsmScriptable?.defaultOverlapping ?? 0.08f);

    private IEnumerator PlayOnce_IE(string t, float segundos)
    {
        reproduciendoList.Add(t);
        Play(t);
        yield return Wait.Seconds(segundos);
        reproduciendoList.Remove(t);
    }

    /// <summary>Plays a one-shot or random set, blocked until its clip has finished.</summary>
    public static void PlayOnceIfNotPlaying(string t)
    {
        IAudioClip? clip;
        if (oneShotDict.TryGetValue(t, out clip)) { }
        else if (random3Dict.TryGetValue(t, out var clips)) clip = clips[0] ?? clips[1] ?? clips[2];
        else if (loopsDict.ContainsKey(t))
        {
            Log.Warning("Loops can't use PlayOnce");
            return;
        }
        else
        {
            Aviso(t);
            return;
        }
        if (clip is not null) PlayOnce(t, clip.Length);
    }

    /// <summary>Plays a click sound: "Big Buttons", "Small Buttons"; anything else ("No Sound") plays nothing.</summary>
    public static void PlayButton(string n)
    {
        if (oneShotAS is null || zsmScriptable is null) return;
        if (n == "Big Buttons")
        {
            if (zsmScriptable.botonesGrandes is { } c) oneShotAS.PlayOneShot(c);
            else Log.Warning("Big Buttons sound not assigned.");
        }
        else if (n == "Small Buttons")
        {
            if (zsmScriptable.botonesPequenos is { } c) oneShotAS.PlayOneShot(c);
            else Log.Warning("Small Buttons sound not assigned.");
        }
    }

    /// <summary>Length in seconds of a one-shot's or loop's clip; 0 otherwise.</summary>
    public static float SoundLength(string t)
    {
        if (!Listo()) return 0f;
        if (oneShotDict.TryGetValue(t, out var clip)) return clip?.Length ?? 0f;
        if (loopsDict.TryGetValue(t, out var src)) return src.clip?.Length ?? 0f;
        if (random3Dict.ContainsKey(t))
        {
            Log.Warning("SoundLength is not available for Random3");
            return 0f;
        }
        Aviso(t);
        return 0f;
    }

    // ---- pooled plays ----

    private static ZSM_AudioSource? TomaDelPool(Vector3 pos, bool loop, float pitch, float vol, out int uso)
    {
        uso = 0;
        if (sourcePool?.Spawn() is not { } go) return null;
        var src = go.GetComponent<ZSM_AudioSource>()!;
        go.Transform.Position = pos;
        src.posicionPedida = pos;
        src.loop = loop;
        src.pitch = pitch;
        src.spatialBlend = MismaPosicion(pos, Vector3.Zero) ? 0f : 1f;
        src.volume = vol * soundVol;
        uso = ++src.uso;
        return src;
    }

    private static IEnumerator PlayShotPooled_IE(IAudioClip? clip, Vector3 pos, float vol, float pitch) =>
        DisparoPooled_IE(clip, null, pos, vol, pitch);

    private static IEnumerator PlayLoopPooled_IE(IAudioClip? clip, Vector3 pos, float vol, float pitch)
    {
        if (TomaDelPool(pos, true, pitch, vol, out _) is not { } src) yield break;
        src.clip = clip;
        src.Stop();
        src.Play();
    }

    private static IEnumerator PlayRandomPooled_IE(IAudioClip?[] clips, Vector3 pos, float vol, float pitch) =>
        DisparoPooled_IE(null, clips, pos, vol, pitch);

    /// <summary>
    /// One shot on a pooled source: <paramref name="clip"/>, or one of <paramref name="clips"/> drawn once the source is
    /// taken. With nothing to play the source goes straight back to the pool.
    /// </summary>
    private static IEnumerator DisparoPooled_IE(IAudioClip? clip, IAudioClip?[]? clips, Vector3 pos, float vol, float pitch)
    {
        if (TomaDelPool(pos, false, pitch, 1f, out int uso) is not { } src) yield break;
        if (clips is not null) clip = EligeRandom(clips);
        if (clip is null)
        {
            src.GameObject.SetActive(false);
            yield break;
        }
        // The clip is assigned as well, so Stop(t, pos) can recognise this play.
        src.clip = clip;
        src.volume = soundVol;
        src.PlayOneShot(clip, vol);
        yield return Wait.Seconds(DuracionReal(clip, pitch) + 1f);
        Libera(src, uso);
    }

    // A slowed-down clip lasts longer; it must not be cut off when its source is freed.
    private static float DuracionReal(IAudioClip clip, float pitch) => clip.Length / Math.Max(0.05f, pitch);

    // Only frees the source if it still serves the same play: a play stopped early may have lent it to another.
    private static void Libera(ZSM_AudioSource src, int uso)
    {
        if (!src.IsDestroyed && src.uso == uso) src.GameObject.SetActive(false);
    }

    private static void StopPooled(string t, Vector3 pos)
    {
        IAudioClip? a = null, b = null, c = null;
        if (oneShotDict.TryGetValue(t, out var clip)) a = clip;
        else if (loopsDict.TryGetValue(t, out var loop)) a = loop.clip;
        else if (random3Dict.TryGetValue(t, out var clips)) { a = clips[0]; b = clips[1]; c = clips[2]; }
        if (sourcePool is null) return;
        foreach (var go in sourcePool.pooledGOList)
        {
            if (go.IsDestroyed || !go.ActiveSelf || go.GetComponent<ZSM_AudioSource>() is not { } src) continue;
            if (!MismaPosicion(src.posicionPedida, pos)) continue;
            var asignado = src.clip;
            if (asignado is null || !(asignado == a || asignado == b || asignado == c)) continue;
            go.SetActive(false);
            return;
        }
    }

    private static bool MismaPosicion(Vector3 a, Vector3 b) => (a - b).Length() < TolPosicion;

    // ---- pitch glides ----

    private static IEnumerator ChangePitch_IE(ZSM_AudioSource src, float newPitch, float duration)
    {
        ActivaYArranca(src);
        return Glide(src, src.pitch, newPitch, duration, static (s, v) => s.pitch = v);
    }

    private static IEnumerator PitchLerp_IE(ZSM_AudioSource src, float quantity, float duration)
    {
        ActivaYArranca(src);
        return Glide(src, src.pitch, src.pitch + quantity, duration, static (s, v) => s.pitch = v);
    }

    private static IEnumerator VinylStop_IE(ZSM_AudioSource src)
    {
        src.GameObject.SetActive(true);
        if (!src.isPlaying)
        {
            src.pitch = 1f;
            src.Play();
        }
        yield return ChangePitch_IE(src, 0f, 0.8f);
        src.GameObject.SetActive(false);
    }

    /// <summary>
    /// The common step of every glide and fade: f grows by frame time / duration, the value follows
    /// start + (end - start) * min(f, 1); the first step runs at once and the last is the one where f reaches 1.
    /// </summary>
    private static IEnumerator Glide(ZSM_AudioSource src, float start, float end, float duration,
        Action<ZSM_AudioSource, float> set, Func<bool>? sigue = null)
    {
        float f = 0f;
        while (true)
        {
            if (sigue is not null && !sigue()) yield break;
            // A zero or negative duration jumps to the end instead of never finishing.
            f = duration > 0f ? f + Clock.DeltaTime / duration : 1f;
            if (src.IsDestroyed) yield break;
            set(src, start + (end - start) * Math.Min(f, 1f));
            if (f >= 1f) yield break;
            yield return null;
        }
    }
}
