/*
 * Keeps the choice only in PlayerPrefs, so each redraw and toggle reads the stored number again,
 * and the two objects are set to opposite states.
 */
namespace Tidyvale.Game;

/// <summary>A two-state toggle whose choice is stored under "CurrentSelectedMode" (0 small, 1 big).</summary>
public sealed class ModeSelection : MonoBehaviour
{
    public const string Key = "CurrentSelectedMode";

    public GameObject? smallModeToggle { get; set; }
    public GameObject? bigModeToggle { get; set; }

    public int CurrentSelectedMode
    {
        get => PlayerPrefs.GetInt(Key);
        set => PlayerPrefs.SetInt(Key, value);
    }

    protected override void Start() => SetGraphics();

    public void SetGraphics()
    {
        // A missing key reads as 0, so small is the default; any other number counts as big.
        var big = CurrentSelectedMode != 0;
        smallModeToggle?.SetActive(!big);
        bigModeToggle?.SetActive(big);
    }

    public void ToggleSelect()
    {
        CurrentSelectedMode = CurrentSelectedMode == 0 ? 1 : 0;
        SetGraphics();
    }
}
