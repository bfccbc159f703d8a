using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveSelection;

/// <summary>
/// The new stove's look, picked from two icons and shown on the preview; Next stores the choice and the
/// level's progress (the stove and its burners are done) and the loading bar returns to the hub.
/// </summary>
public sealed class StoveSelection_Tidyvale : ModeStepController
{
    public const int ModeNumber = 2;

    public GameObject? Stove { get; set; }
    public List<Sprite> Stove_Sprites { get; set; } = new();
    public List<GameObject> NextButtons { get; set; } = new();

    private StoveSelectionManager_VQ State => (StoveSelectionManager_VQ)state!;

    protected override void OnModeStarted() => State.StoveSelected = 0;

    public void StoveIcon_ButtonClicked(int i)
    {
        State.StoveSelected = i - 1;
        if (i is 1 or 2) Stove!.GetComponent<SpriteRenderer>()!.sprite = Stove_Sprites[i - 1];
        NextButtons[0].SetActive(true);
        sounds!.Play(StoveSelection_SoundManager_VQ.Click);
        state!.PlayParticles(3);
        sounds.Play(StoveSelection_SoundManager_VQ.Chosen);
    }

    public void NextButtonClicked()
    {
        if (!FirstTime(nameof(NextButtonClicked))) return;
        sounds!.Play(StoveSelection_SoundManager_VQ.Click);
        FinishMode((KitchenHubProgress.StoveSelectedKey, State.StoveSelected), (KitchenHubProgress.CurrentModeKey, ModeNumber));
    }

    public void PlayParticles()
    {
        state!.PlayParticles(0);
        sounds!.Play(StoveSelection_SoundManager_VQ.Burst);
    }
}
