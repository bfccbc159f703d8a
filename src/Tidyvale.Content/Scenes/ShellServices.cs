using Tidyvale.Engine.Audio;

namespace Tidyvale.Content.Scenes;

/// <summary>
/// The persistent services every scene relies on: the current room, the sound manager with its six
/// sources, the kitchen level's interstitial requester and the ads facade. Built by the first scene of the game; later copies (the main menu opened again) destroy themselves.
/// </summary>
public static class ShellServices
{
    /// <summary>The tool loops play a little under the one-shots, and keep this volume (the slider leaves them).</summary>
    public const float LoopVolume = 0.6f;

    public static void Build()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        BuildSoundManager();
        new GameObject("ShowAds_KitchenMode").AddComponent<ShowAds_KitchenMode_Tidyvale>();
        Kit.AdsManagerObject.BuildAndStart();
    }

    private static void BuildSoundManager()
    {
        var go = new GameObject("SoundManager");
        var sounds = go.AddComponent<SoundManager>();
        sounds.click = Source(go, "Click", ShellSounds.Clip(ShellSounds.Click));
        sounds.music = Source(go, "Music", ShellSounds.Clip(ShellSounds.Music), loop: true);
        sounds.toolAudioSource = Source(go, "Tool", null);
        sounds.loopAudioSource = Source(go, "Loop", null, loop: true);
        sounds.loopAudioSource.volume = LoopVolume;
        sounds.voiceOverSource = Source(go, "Voice", null);
        sounds.victoryAudioSource = Source(go, "Victory", null);
        sounds.toolSounds = ShellSounds.Tools();
        sounds.victorySounds = ShellSounds.Victories();
    }

    private static AudioSource Source(GameObject owner, string name, AudioClip? clip, bool loop = false)
    {
        var source = new GameObject(name, owner.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        // The sound manager starts everything itself, under the saved settings.
        source.playOnAwake = false;
        return source;
    }
}
