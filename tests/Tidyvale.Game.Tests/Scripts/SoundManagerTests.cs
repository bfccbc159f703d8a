/*
 * Checks how a SoundManager carries saved settings to its audio sources, keeps effects quiet while
 * sound is off, layers or swaps tool sounds, and reports clips that are not set. Every test goes
 * through Start, which stores the given settings, runs the scene and returns the manager that the
 * scene's builder put in _sounds. What was heard is judged from the sources' isPlaying together
 * with the backend's VoiceCount.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Application;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The catalog registers the rig under this key and Start opens it by the same key, so the two
    /// uses must agree.
    /// </summary>
    private const string Scene = "Tidyvale/Scenes/Sounds";
    private readonly GameWorld _world;
    /// <summary>
    /// Filled by the scene's builder while Start runs; reading it, or Effects, before that gives
    /// null.
    /// </summary>
    private SoundManager _sounds = null!;
    /// <summary>
    /// The builder reads this field when the scene opens, not when the test class is constructed,
    /// so it has to be set before the runtime starts.
    /// </summary>
    private bool _withVictories;

    // Built as a scene, so the manager wakes with its clips already set.
    public SoundManagerTests() =>
        _world = new GameWorld(() => new SceneCatalog().Add(Scene, () => _sounds = SoundRig.Build(_withVictories)));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An argument left null writes no key at all, so the manager meets a missing setting and not a
    /// stored default.
    /// </summary>
    private SoundManager Start(int? sound = null, int? music = null, float? soundVolume = null, float? musicVolume = null, bool withVictories = true)
    {
        if (sound is { } s) PlayerPrefs.SetInt(SoundManager.SoundKey, s);
        if (music is { } m) PlayerPrefs.SetInt(SoundManager.MusicKey, m);
        if (soundVolume is { } sv) PlayerPrefs.SetFloat(SoundManager.SoundVolumeKey, sv);
        if (musicVolume is { } mv) PlayerPrefs.SetFloat(SoundManager.MusicVolumeKey, mv);
        _withVictories = withVictories;
        _world.Runtime.Start(Scene);
        _world.Step();
        return _sounds;
    }

    /// <summary>
    /// The five sources that follow the sound switch. The music source is left out because it has
    /// its own.
    /// </summary>
    private AudioSource[] Effects => [_sounds.click!, _sounds.toolAudioSource!, _sounds.loopAudioSource!, _sounds.voiceOverSource!, _sounds.victoryAudioSource!];

    /// <summary>
    /// Only a stored 0 mutes: in the last row 7 and -1 both count as on, and a volume of 0 leaves
    /// the mute flags false. The first row stores nothing and expects everything on at full volume.
    /// </summary>
    public static TheoryData<int?, int?, float?, float?, bool, bool, float> Settings => new()
    {
        // sound, music, sound volume, music volume | effects muted, music muted, effects volume
        { null, null, null, null, false, false, 1f },
        { 0, 1, 0.5f, 0.2f, true, false, 0.5f },
        { 1, 0, 0.8f, 1f, false, true, 0.8f },
        { 7, -1, 0f, 0f, false, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void TheSavedSettings_ReachTheRightSources(int? sound, int? music, float? soundVolume, float? musicVolume,
        bool effectsMuted, bool musicMuted, float effects)
    {
        var s = Start(sound, music, soundVolume, musicVolume);

        Assert.All(Effects, source => Assert.Equal(effectsMuted, source.mute));
        Assert.Equal(musicMuted, s.music!.mute);
        Assert.True(s.music.isPlaying);
        Assert.Equal([effects, effects, effects], new[] { s.click!.volume, s.toolAudioSource!.volume, s.victoryAudioSource!.volume });
        // Shares are products of floats, hence the comparison to five decimals. With a sound
        // volume of 0.5 the voice source gets half of VoiceShare.
        Assert.Equal(SoundManager.VoiceShare * effects, s.voiceOverSource!.volume, 5);
        Assert.Equal(SoundManager.MusicShare * (musicVolume ?? 1f), s.music.volume, 5);
        // The loop source keeps the volume the rig gave it, whatever sound volume is saved.
        Assert.Equal(SoundRig.LoopVolume, s.loopAudioSource!.volume);
        Assert.Equal(60, Application.targetFrameRate);
    }

    /// <summary>
    /// Each row's text serves as the assertion message, so a failure tells which call broke.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>> EffectCalls => new()
    {
        { "click", s => s.Click() },
        { "tool one-shot by key", s => s.PlayOneShotTool(ToolsSound.PaintBrush, false) },
        { "tool one-shot by clip, single", s => s.PlayOneShotTool(SoundRig.Brush, true) },
        { "tool one-shot by clip", s => s.PlayOneShotTool(SoundRig.Brush) },
        { "tool clip from its start", s => s.PlayOnShotTool(SoundRig.Brush) },
        { "tool loop by key", s => s.PlayLoopSource(ToolsSound.Blower) },
        { "tool loop by clip", s => s.PlayToolSoundLoop(SoundRig.Blower) },
        { "voice clip", s => s.PlayVoiceOver(SoundRig.Voice) },
        { "victory", s => s.PlayVictorySound() },
    };

    [Theory]
    [MemberData(nameof(EffectCalls))]
    public void WithSoundOff_NoEffectStarts_AndTheMusicPlaysOn(string call, Action<SoundManager> play)
    {
        var s = Start(sound: 0);
        // Counted after Start, because the music is already playing and may hold a voice of its
        // own.
        var voices = SoundRig.Backend.VoiceCount;
        play(s);

        Assert.All(Effects, source => Assert.False(source.isPlaying, call));
        Assert.Equal(voices, SoundRig.Backend.VoiceCount);
        Assert.True(s.music!.isPlaying);
    }

    [Theory]
    [MemberData(nameof(EffectCalls))]
    public void WithSoundOn_EachEffectIsHeard(string call, Action<SoundManager> play)
    {
        var s = Start(sound: 1);
        var voices = SoundRig.Backend.VoiceCount;
        play(s);

        // Either sign will do: a call may set a source playing or only add a voice in the backend.
        Assert.True(Effects.Any(source => source.isPlaying) || SoundRig.Backend.VoiceCount > voices, call);
    }

    [Fact]
    public void ALoopPlaying_WhenSoundIsSwitchedOff_FallsSilent_AndIsHeardAgainWhenSwitchedOn()
    {
        var s = Start();
        s.PlayLoopSource(ToolsSound.Blower);
        _world.Step(10);

        SoundManager.Sound = false;
        // SetSound carries the changed switch to the sources, so it follows each change of Sound.
        s.SetSound();
        _world.Step(10);
        Assert.True(s.loopAudioSource!.mute);
        // Switching off mutes the loop without stopping it, which is why it is heard again later
        // with no new PlayLoopSource call.
        Assert.True(s.loopAudioSource.isPlaying);

        SoundManager.Sound = true;
        s.SetSound();
        Assert.False(s.loopAudioSource.mute);
        Assert.True(s.loopAudioSource.isPlaying);
    }

    /// <summary>
    /// Twelve calls in twelve frames: with the flag the first sound is still running, so the other
    /// eleven add nothing and the count rises by 1; without it each call adds a voice, giving 12.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 12)]
    public void ABrushSoundEveryFrame_LayersOnlyWithoutTheSingleInstanceFlag(bool singleInstance, int voices)
    {
        var s = Start();
        var before = SoundRig.Backend.VoiceCount;
        for (var i = 0; i < 12; i++)
        {
            s.PlayOneShotTool(ToolsSound.PaintBrush, singleInstance);
            _world.Step();
        }

        Assert.Equal(voices, SoundRig.Backend.VoiceCount - before);
    }

    [Fact]
    public void ASecondLoop_SwapsTheClip_AndTheSameLoopAgainDoesNotRestart()
    {
        var s = Start();
        s.PlayLoopSource(ToolsSound.Blower);
        _world.Step(30);
        var into = s.loopAudioSource!.time;
        s.PlayLoopSource(ToolsSound.Blower);
        // No frame runs between the two readings, so an exact match shows the second call left the
        // playhead alone.
        Assert.Equal(into, s.loopAudioSource.time);

        s.PlayLoopSource(ToolsSound.Sparking);
        Assert.Same(SoundRig.Sparking, s.loopAudioSource.clip);
        Assert.True(s.loopAudioSource.isPlaying);
        Assert.Equal(0f, s.loopAudioSource.time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetMusic_RestartsTheTrackFromItsStart_AlsoWhenSwitchedOff(bool musicOn)
    {
        var s = Start();
        _world.Step(60);
        // The track must be well under way first, or the return to 0 below would prove nothing.
        Assert.True(s.music!.time > 0.5f);

        SoundManager.Music = musicOn;
        s.SetMusic();

        Assert.Equal(0f, s.music.time);
        Assert.True(s.music.isPlaying);
        Assert.Equal(!musicOn, s.music.mute);
    }

    [Fact]
    public void AToolWithoutAClip_IsReportedOnce_AndPlaysNothing()
    {
        LogWatch.Expect(LogLevel.Warning, "SoundManager: no clip for tool sound Cement; it plays silently");
        var s = Start();
        s.PlayOneShotTool(SoundRig.Silent, false);
        s.PlayLoopSource(SoundRig.Silent);
        s.PlayOneShotTool(SoundRig.Silent, true);

        Assert.False(s.toolAudioSource!.isPlaying);
        Assert.False(s.loopAudioSource!.isPlaying);
        // Three calls over the one-shot and loop paths leave a single entry, so the report is made
        // once per tool sound and not once per call.
        Assert.Single(Debug.Entries, e => e.Message.Contains("Cement", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyVictoryList_IsReported_AndPlaysNothing()
    {
        LogWatch.Expect(LogLevel.Warning, "SoundManager: no victory sounds are set; the victory plays silently");
        var s = Start(withVictories: false);
        s.PlayVictorySound();

        Assert.False(s.victoryAudioSource!.isPlaying);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "victory"));
    }

    [Fact]
    public void TheVoiceCursor_MovesOnPastTheEndOfTheTable()
    {
        var s = Start();
        s.PlayVoiceOver();
        s.PlayVoiceOver();

        // The cursor advances even when there is no clip to play, and it is neither held at the
        // table's end nor wrapped to its start.
        Assert.Equal(2, s.currentVoiceOver);
        Assert.False(s.voiceOverSource!.isPlaying);
    }
}
