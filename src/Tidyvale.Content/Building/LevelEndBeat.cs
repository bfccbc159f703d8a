using Tidyvale.Engine.Effects;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Building;

/// <summary>
/// The level end's timing, as the player sees it. When the room's controller starts fading the before picture in,
/// the restored room first stands on its own: confetti and sparkles over it and the victory sting, the happy owner
/// in view. Only once the fade is through (the picture's bar switched on) does the framed photo pop in beside the
/// room, its bar counting how far the room is restored, and the panel follows when the bar is full.
/// </summary>
public sealed class LevelEndBeat : MonoBehaviour
{
    public const float PopSeconds = 0.4f;

    /// <summary>The before picture the controller fades; the photo's look is held back until its fade is through.</summary>
    public CanvasGroup? room { get; set; }
    public FillAmount? bar { get; set; }
    public Image? fill { get; set; }

    /// <summary>This object's group: the photo, its frame and its bar, shown when the bar starts.</summary>
    public CanvasGroup? look { get; set; }
    public Text? count { get; set; }
    public ParticleSystem? confetti { get; set; }
    public ParticleSystem? sparkles { get; set; }

    private enum Step { Waiting, RoomAlone, Counting, Done }

    private Step _step;

    /// <summary>What the bar under the photo counts: how far the room is restored.</summary>
    public static string Restored(float fill) => $"Restored {(int)MathF.Round(Math.Clamp(fill, 0f, 1f) * 100f)}%";

    protected override void LateUpdate()
    {
        switch (_step)
        {
            case Step.Waiting when room is { alpha: > 0f }:
                _step = Step.RoomAlone;
                confetti?.Play();
                sparkles?.Play();
                SoundManager.Instance.PlayVictorySound();
                break;
            case Step.RoomAlone when bar is { enabled: true }:
                _step = Step.Counting;
                look!.DOFade(1f, PopSeconds);
                transform.localScale = new Vector3(0.7f, 0.7f, 1f);
                transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack);
                break;
            case Step.Counting:
                count!.text = Restored(bar!.isCompleted ? 1f : fill!.fillAmount);
                if (!bar.isCompleted) break;
                _step = Step.Done;
                sparkles?.Stop();
                break;
        }
    }
}
