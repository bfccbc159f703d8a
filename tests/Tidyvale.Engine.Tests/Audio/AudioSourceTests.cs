/*
 * Tests when an audio source counts as playing, how far its clip has got and which voices the
 * backend holds. Time moves only through runtime steps of 1/8 s, and a voice does not advance in
 * the first step after it starts, so N steps after Play give N - 1 steps of sound. Tests that look
 * at voices, volumes or loading assign a recording backend before making the source; the others
 * use the runtime's own. One-shots share the source with its clip, and isPlaying covers both.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Steps of 1/8 s add up exactly, so "ends at its length" is a frame count, not a rounding question.
    private const float Step = 0.125f;

    private static readonly AudioClip Second = new("Audio/second", 1f);
    private static readonly AudioClip Quarter = new("Audio/quarter", 0.25f);
    private static readonly AudioClip Chime = new("Audio/chime", 0.5f);

    /// <summary>
    /// playOnAwake is set after the component is added, so a source meant to start by itself does
    /// so only once a step has run.
    /// </summary>
    private static AudioSource Make(AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = clip;
        return source;
    }

    /// <summary>Frames of 1/8 s the source keeps playing after Play (a voice counts from the frame after it starts).</summary>
    private static int FramesPlaying(GameRuntime rt, AudioSource source)
    {
        var frames = 0;
        // This step is left out of the count because the voice does not advance in it. The limit
        // of 1000 makes a source that never ends fail the test instead of hanging it.
        rt.Step(Step);
        while (source.isPlaying && frames < 1000)
        {
            rt.Step(Step);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// A clip of 1 s takes 8 steps of 1/8 s, and pitch 2 halves that to 4. The time scale changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 8)]
    // Sound runs in real time: a stopped or slowed game clock changes nothing.
    [InlineData(0f, 1f, 8)]
    [InlineData(0.5f, 1f, 8)]
    [InlineData(1f, 2f, 4)]
    public void SilentBackend_EndsAtTheClipsLength_WhateverTheTimeScale(float timeScale, float pitch, int frames)
    {
        using var rt = new GameRuntime();
        rt.Clock.timeScale = timeScale;
        var source = Make(Second);
        source.pitch = pitch;
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(frames, FramesPlaying(rt, source));
        Assert.Equal(0f, source.time);
    }

    [Theory]
    // The clip has ended but the one-shot still sounds: the source is playing.
    [InlineData(0.25f, 1f, 4, true)]
    [InlineData(0.25f, 1f, 9, false)]
    [InlineData(1f, 0.25f, 4, true)]
    [InlineData(1f, 0.25f, 9, false)]
    public void IsPlaying_CountsOneShots(float clipLength, float oneShotLength, int frames, bool playing)
    {
        using var rt = new GameRuntime();
        var source = Make(new AudioClip("Audio/loop", clipLength));
        source.Play();
        source.PlayOneShot(new AudioClip("Audio/shot", oneShotLength));
        // Four steps give 0.375 s of sound, past the 0.25 s sound but not the 1 s one; nine give 1
        // s, which ends both.
        rt.Run(frames, Step);
        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void OneShotsAlone_PlayAndEnd()
    {
        using var rt = new GameRuntime();
        var source = Make();
        source.PlayOneShot(Quarter);
        source.PlayOneShot(Chime);
        // The longer one-shot decides: 0.25 s would be 2 steps, 0.5 s is 4.
        Assert.Equal(4, FramesPlaying(rt, source));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AssigningAClip_StopsThePlayingSource_OnlyWhenItDiffers(bool differentClip, bool stillPlaying)
    {
        using var rt = new GameRuntime();
        var source = Make(Second);
        source.Play();
        source.PlayOneShot(Chime);
        rt.Step(Step);
        // The half-second one-shot has barely begun, so isPlaying can only turn false if a
        // different clip stops the one-shots too. Assigning the same clip must leave everything
        // running.
        source.clip = differentClip ? Quarter : Second;
        Assert.Equal(stillPlaying, source.isPlaying);
    }

    [Fact]
    public void Stop_EndsTheClipAndItsOneShots()
    {
        using var rt = new GameRuntime();
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = Make(Second);
        // Looping keeps the clip from ending by itself, so only Stop can bring the voice count to
        // zero.
        source.loop = true;
        source.Play();
        source.PlayOneShot(Chime);
        rt.Step(Step);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ListenerPause_FreezesAndSilencesEverything_UntilLifted(bool ignoreListenerPause, bool playingAfterPause)
    {
        using var rt = new GameRuntime();
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = Make(Second);
        source.ignoreListenerPause = ignoreListenerPause;
        source.Play();
        // Five steps put the clip at 0.5 s, the time expected again after the pause.
        rt.Run(5, Step);
        AudioListener.pause = true;
        // Started during the pause, this one-shot must begin paused, unless the source ignores the
        // listener's pause.
        source.PlayOneShot(Chime);
        Assert.Equal(!ignoreListenerPause, backend.IsPaused(Second));
        Assert.Equal(!ignoreListenerPause, backend.IsPaused(Chime));
        rt.Run(40, Step);
        // A source held by the listener still reports that it is playing, unlike one held by its
        // own Pause.
        Assert.Equal(playingAfterPause, source.isPlaying);
        if (!ignoreListenerPause) Assert.Equal(0.5f, source.time);
        AudioListener.pause = false;
        // The clip has 0.5 s left and the one-shot its full 0.5 s, so both end within these four
        // steps.
        rt.Run(4, Step);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PauseAndUnPause_HoldTheSourceWhereItIs()
    {
        using var rt = new GameRuntime();
        var source = Make(Second);
        source.Play();
        // Three steps give 0.25 s of sound, and the 20 steps while paused must not add to it.
        rt.Run(3, Step);
        source.Pause();
        Assert.False(source.isPlaying);
        rt.Run(20, Step);
        Assert.Equal(0.25f, source.time);
        source.UnPause();
        Assert.True(source.isPlaying);
        // 0.75 s were left.
        rt.Run(5, Step);
        Assert.True(source.isPlaying);
        rt.Step(Step);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// The one-shot's volume is source volume times listener volume times its own scale, or 0 when
    /// muted: 0.5 x 1 x 0.5 = 0.25. The clip's voice has no scale, so the check divides it out
    /// again and the scale must not be 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 1f, 1f)]
    [InlineData(0.5f, false, 1f, 0.5f, 0.25f)]
    [InlineData(0.5f, false, 0.5f, 1f, 0.25f)]
    [InlineData(1f, true, 1f, 1f, 0f)]
    public void Voices_GetTheMixedVolume(float volume, bool mute, float listenerVolume, float oneShotScale, float expected)
    {
        using var rt = new GameRuntime();
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = Make(Second);
        source.Play();
        source.PlayOneShot(Chime, oneShotScale);
        // Volume, mute and listener volume are set after both voices have started, so they must
        // reach voices already playing.
        source.volume = volume;
        source.mute = mute;
        AudioListener.volume = listenerVolume;
        Assert.Equal(expected, backend.VolumeOf(Chime), 4);
        Assert.Equal(expected / oneShotScale, backend.VolumeOf(Second), 4);
        // Muted voices keep time.
        rt.Run(3, Step);
        Assert.Equal(0.25f, source.time);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Loop_KeepsPlayingPastTheLength(bool loop, bool playing)
    {
        using var rt = new GameRuntime();
        var source = Make(Quarter);
        source.loop = loop;
        source.Play();
        rt.Run(10, Step);
        Assert.Equal(playing, source.isPlaying);
        // Ten steps give 1.125 s of sound, which is four passes of 0.25 s and 0.125 s into the
        // fifth.
        if (loop) Assert.Equal(0.125f, source.time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayOnAwake_PlaysWhenTheObjectIsShown(bool playOnAwake)
    {
        using var rt = new GameRuntime();
        var source = Make(Second, playOnAwake);
        rt.Step(Step);
        Assert.Equal(playOnAwake, source.isPlaying);
        // Hiding stops the source at once, and showing it again must start it anew only if
        // playOnAwake is set.
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        rt.Step(Step);
        Assert.Equal(playOnAwake, source.isPlaying);
    }

    public static TheoryData<Action<AudioSource>> Silencers => new()
    {
        s => s.gameObject.SetActive(false),
        s => s.enabled = false,
        s => EngineObject.Destroy(s.gameObject),
        s => EngineObject.Destroy(s),
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void HidingDisablingOrDestroying_StopsEveryVoice(Action<AudioSource> silence)
    {
        using var rt = new GameRuntime();
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        var source = Make(Second);
        // The clip loops and the one-shot has time left at the end of the test, so neither voice
        // can vanish by running out.
        source.loop = true;
        source.Play();
        source.PlayOneShot(Chime);
        rt.Step(Step);
        silence(source);
        // The voices are counted two frames later, which leaves room for an action that takes
        // effect only at the end of a frame.
        rt.Run(2, Step);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void ClipsAreLoadedOncePerBackend_AndSwappingTheBackendStopsSources()
    {
        using var rt = new GameRuntime();
        var first = new RecordingAudioBackend();
        AudioSystem.Backend = first;
        var source = Make(Second);
        source.Play();
        source.Play();
        source.PlayOneShot(Second);
        // Two plays and a one-shot of the same clip cause one load. The second backend starts with
        // nothing loaded, so it has to load the clip itself when the source plays again.
        Assert.Equal([Second], first.Loaded);
        var second = new RecordingAudioBackend();
        AudioSystem.Backend = second;
        Assert.Equal(0, first.VoiceCount);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.Equal([Second], second.Loaded);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// Both mistakes are logged as warnings and do not throw. The clip is assigned before the
    /// second attempt, so that only the inactive object can be the reason for refusing.
    /// </summary>
    [Fact]
    public void PlayingWithoutAClipOrWhileInactive_IsLogged()
    {
        LogWatch.Expect(LogLevel.Warning, "Speaker: AudioSource has no clip to play");
        LogWatch.Expect(LogLevel.Warning, "Speaker: an AudioSource cannot play while disabled or inactive");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var source = Make();
        source.Play();
        Assert.True(Debug.Contains(LogLevel.Warning, "no clip"));
        source.clip = Second;
        source.gameObject.SetActive(false);
        source.Play();
        Assert.True(Debug.Contains(LogLevel.Warning, "inactive"));
        Assert.False(source.isPlaying);
    }
}
