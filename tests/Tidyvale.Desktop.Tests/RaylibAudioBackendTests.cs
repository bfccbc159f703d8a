/*
 * Runs the audio backend over an empty folder, so each clip played has no file and is timed by the
 * backend alone. Play hands out a voice, Update moves its clock by the seconds passed in, and
 * IsPlaying and GetTime report the result, so the tests control time without waiting. Each test
 * first tells LogWatch to expect the missing-file error.
 */
using Tidyvale.Desktop.Audio;
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Logging;

namespace Tidyvale.Desktop.Tests;

/// <summary>
/// A clip whose file is missing must still behave like a sound to the game: scripts wait for sounds to end.
/// (These paths never reach the audio device, so they run without one.)
/// </summary>
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-audio-").FullName;
    private readonly RaylibAudioBackend _backend;

    public RaylibAudioBackendTests()
    {
        _backend = new RaylibAudioBackend(_root);
        // Log entries are shared by the whole process; clearing them lets a test count just its
        // own.
        Debug.ClearEntries();
    }

    public void Dispose()
    {
        _backend.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// A voice lasts length divided by pitch: 0.5 s at pitch 2 ends after 0.25 s, so it is over by
    /// 0.3 s. A clip of zero length must end as well.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.4f, true)]
    [InlineData(0.5f, 1f, 0.6f, false)]
    [InlineData(0.5f, 2f, 0.3f, false)] // double speed ends in half the time
    [InlineData(0f, 1f, 0.02f, false)]
    public void MissingClip_PlaysSilently_ForItsLength(float length, float pitch, float elapsed, bool stillPlaying)
    {
        LogWatch.Expect(LogLevel.Error, "Sound 'UI/Missing' has no file under");
        var voice = _backend.Play(new AudioClip("UI/Missing", length), 1f, pitch, looping: false);

        // The small margin stops float rounding in t from adding an extra step: 0.4 s is 40 steps
        // of 0.01.
        for (var t = 0f; t < elapsed - 1e-4f; t += 0.01f) _backend.Update(0.01f);

        Assert.Equal(stillPlaying, _backend.IsPlaying(voice));
    }

    [Fact]
    public void MissingLoop_PlaysUntilStopped_AndWrapsItsTime()
    {
        LogWatch.Expect(LogLevel.Error, "Sound 'Loops/Missing' has no file under");
        var voice = _backend.Play(new AudioClip("Loops/Missing", 1f), 1f, 1f, looping: true);

        // 25 steps of 0.1 s make 2.5 s, so a 1 s loop wraps twice and stands near 0.5.
        for (var i = 0; i < 25; i++) _backend.Update(0.1f);

        Assert.True(_backend.IsPlaying(voice));
        Assert.InRange(_backend.GetTime(voice), 0.45f, 0.55f);
        _backend.StopVoice(voice);
        Assert.False(_backend.IsPlaying(voice));
    }

    [Fact]
    public void PausedVoice_HoldsItsPlace()
    {
        LogWatch.Expect(LogLevel.Error, "Sound 'UI/Missing' has no file under");
        var voice = _backend.Play(new AudioClip("UI/Missing", 1f), 1f, 1f, looping: false);
        _backend.Update(0.3f);

        _backend.PauseVoice(voice);
        // Five seconds pass, far beyond the 1 s clip, yet a paused voice still counts as playing
        // and stays at 0.3 s.
        for (var i = 0; i < 10; i++) _backend.Update(0.5f);

        Assert.True(_backend.IsPlaying(voice));
        Assert.Equal(0.3f, _backend.GetTime(voice), 3);
    }

    [Fact]
    public void MissingFile_IsLoggedOncePerClip()
    {
        LogWatch.Expect(LogLevel.Error, "Sound 'UI/Missing' has no file under");
        var clip = new AudioClip("UI/Missing", 0.1f);

        // One load and three plays give four chances to report the missing file; one error is
        // allowed.
        _backend.Load(clip);
        for (var i = 0; i < 3; i++) _backend.Play(clip, 1f, 1f, looping: false);

        Assert.Single(Debug.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("UI/Missing"));
    }
}
