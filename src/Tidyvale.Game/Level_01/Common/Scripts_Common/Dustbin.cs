namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The bin rotten items go into (its trigger is a child with a <see cref="DustbinTrigger"/>). Only rotten
/// items count, each once: the bin shakes, the item settles inside, and when the mode's number of items is
/// in, the bin leaves once ("MoveOutside_Dustbin").
/// </summary>
public sealed class Dustbin : MonoBehaviour
{
    public const string CounterName = "RottemItems_Count";
    public const string MoveOutPreset = "MoveOutside_Dustbin";
    public const string ItemEffectPreset = ModePresetIds.SetEffect;
    public const float ShakeDelay = 0.8f;

    public static readonly ShakeParameters TakeShake = new()
    {
        type = ShakeType.Rotation,
        strength = new Vector3(0f, 0f, 2f),
        duration = 0.2f,
    };

    public ModeStepController? controller { get; set; }
    public GameObject? hint { get; set; }
    public int itemsToCollect { get; set; } = 6;
    public Vector3 itemLocalPosition { get; set; } = new(0f, 2.7f, 0f);
    public Vector3 itemLocalScale { get; set; } = new(1.2f, 1.2f, 0f);
    public int itemSortingOrder { get; set; } = 52;
    public Engine.Effects.ParticleSystem? fullParticles { get; set; }

    /// <summary>Runs once, when the last item is in.</summary>
    public SceneEvent onAllCollected { get; } = new();

    private bool _full;

    // The item's drag and collider go at the end of the frame; until then a second contact must not count it again.
    private readonly HashSet<GameObject> _taken = new();

    /// <summary>Takes a touching object if it is a rotten item still in play; anything else is ignored.</summary>
    public bool Take(GameObject item)
    {
        if (item.GetComponent<ItemDrag>() is not { } drag || !_taken.Add(item)) return false;
        Tweens.DelayedCall(ShakeDelay, () => Shake.Start(gameObject, TakeShake), ignoreTimeScale: false).SetOwner(this);
        Handheld.Vibrate();
        hint?.SetActive(false);

        item.transform.SetParent(transform, worldPositionStays: false);
        item.transform.localPosition = itemLocalPosition;
        item.transform.localScale = itemLocalScale;
        if (item.GetComponent<SpriteRenderer>() is { } look) look.sortingOrder = itemSortingOrder;
        drag.TakeOutOfPlay();
        if (item.GetComponent<Animator>() is { } animator) animator.enabled = false;
        ModePresets.Restart(item, ItemEffectPreset);

        var count = controller!.state!.AddCount(CounterName);
        if (count >= itemsToCollect && !_full)
        {
            _full = true;
            ModePresets.Restart(gameObject, MoveOutPreset);
            fullParticles?.Play();
            onAllCollected.Invoke();
        }
        return true;
    }
}
