using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game;

/// <summary>
/// The level list's locks. Each time the list opens it turns "UnlockNextMode" into that level's own key and
/// shows the levels whose key holds 1; a tapped lock asks for a rewarded ad that opens its level for good.
/// The arrays are index-aligned: index 0 the bedroom, 1 the kitchen hub, 2 the washroom, 3 the kitchen room.
/// </summary>
public sealed class LevelsController : MonoBehaviour
{
    private static readonly PerRun<LevelsController> Current = new();

    public static LevelsController? instance => Current.Value;

    public Button[] levelButtons { get; set; } = [];
    public GameObject[] LockedButtons { get; set; } = [];
    public GameObject[] Particles { get; set; } = [];

    /// <summary>The list's own sounds: played directly, so the sound settings do not govern them.</summary>
    public AudioSource? UnlockSound { get; set; }
    public AudioSource? ButtonSound { get; set; }

    /// <summary>The lock tapped last.</summary>
    public int LockedImage { get; set; }

    protected override void Awake() => Current.Value = this;

    protected override void Start()
    {
        // The first level is open from the first opening on, whatever the rooms stored before it: a room
        // that leads on stores another level's index, which would otherwise leave the first one locked.
        if (levelButtons.Length > 0 && !LevelProgress.IsUnlocked(0)) LevelProgress.Unlock(0);
        CheckUNlockLevels();
        for (var i = 0; i < levelButtons.Length; i++) ShowLevel(i, LevelProgress.IsUnlocked(i));
    }

    public void CheckUNlockLevels()
    {
        for (var i = 0; i < levelButtons.Length; i++)
            if (PlayerPrefs.GetInt(LevelProgress.UnlockNextModeKey) == i) UnlockLevel(i);
    }

    public void UnlockLevel(int levelIndex)
    {
        LevelProgress.Unlock(levelIndex);
        ShowLevel(levelIndex, true);
    }

    public void LockedImageClicked(int i)
    {
        LockedImage = i;
        Debug.Log(" Tevo Fade Image Clicked : " + i);
        RewardAdButtonClicked();
        ButtonSound?.Play();
    }

    /// <summary>
    /// Asks for a rewarded ad for the lock tapped last. The reward opens the level it was asked for: a second
    /// tap that the facade refuses (its guard against quick repeats) must not redirect the first ad's reward.
    /// </summary>
    public void RewardAdButtonClicked()
    {
        var level = LockedImage;
        AdsManager.instance?.ShowRewardedAD(() => GrantLevel(level));
    }

    /// <summary>Opens the level of the lock tapped last.</summary>
    public void rewardDone() => GrantLevel(LockedImage);

    private void GrantLevel(int level)
    {
        if (level < 0 || level >= levelButtons.Length)
        {
            Debug.LogWarning($"LevelsController: a reward for level index {level}, which the list does not have");
            return;
        }
        UnlockLevel(level);
        LockedButtons[level].SetActive(false);
        UnlockSound?.Play();
        Particles[level].GetComponent<ParticleSystem>()?.Play();
        Debug.Log(" Tevo Fade Image LockedImage :" + level);
    }

    private void ShowLevel(int i, bool open)
    {
        levelButtons[i].gameObject.SetActive(open);
        LockedButtons[i].SetActive(!open);
    }
}
