/*
 * Builds the counting rules for the sink's racket, soap and foam, all from one script whose
 * object's name picks the rule. Each rule ties a trigger name to a group of pieces, a target
 * number, an effect for a counted piece and the step of SinkCleaning_Tidyvale that ends the task.
 * The same names key the counters that SinkCleaningManager_VQ reads.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>
/// The sink's counting trigger, chosen by its object's name: the racket catches nine garbage pieces, the
/// soap raises eighteen bubbles, the foam covers twenty-nine rust spots.
/// </summary>
public sealed class SinkCleaning_CollisionScript2_VQ : CountingTrigger
{
    public const int GarbagePieces = 9, Bubbles = 18, RustSpots = 29;
    public const int GarbageSortingOrder = 55;

    protected override void Start()
    {
        // All three rules are built whichever tool this object is, so the bubble and rust lists
        // must each have an entry before Start; an empty one throws here, even on the racket.
        var mode = SinkCleaning_Tidyvale.instance!;
        controller = mode;
        var sounds = SinkCleaning_SoundManager_VQ.instance!;
        rules =
        [
            new CountRule
            {
                Name = SinkCleaningManager_VQ.RacketTrigger,
                Number = GarbagePieces,
                Pieces = mode.GarbageGroup!,
                DisableColliderOnly = true,
                OnPiece = piece =>
                {
                    // Keeps the piece where it was caught while making it a child of this trigger,
                    // so from then on it travels with the racket.
                    piece.transform.SetParent(transform, worldPositionStays: true);
                    ModePresets.Restart(piece, SinkNames.Item_InRacket);
                    piece.GetComponent<SpriteRenderer>()!.sortingOrder = GarbageSortingOrder;
                },
                OnReached = mode.MoveOut_RacketObj,
                AfterEach = mode.RacketCaught,
            },
            new CountRule
            {
                Name = SinkCleaningManager_VQ.SoapTrigger,
                Number = Bubbles,
                Pieces = mode.BubblesOnSink_OBJS[0].transform,
                OnPiece = bubble =>
                {
                    ModePresets.Restart(bubble, ModePresetIds.ScaleOn);
                    ModePresets.Restart(bubble, ModePresetIds.ColorOn);
                },
                OnReached = mode.MoveOut_SoapToolOBJ,
            },
            new CountRule
            {
                Name = SinkCleaningManager_VQ.FoamTrigger,
                Number = RustSpots,
                Pieces = mode.RustMaskOBJS[0].transform,
                OnPiece = spot =>
                {
                    spot.transform.GetChild(0).gameObject.SetActive(true);
                    sounds.PlayIfSilent(SinkCleaning_SoundManager_VQ.Rub);
                },
                OnReached = mode.MoveOut_RustFoamToolOBJ,
            },
        ];
    }
}
