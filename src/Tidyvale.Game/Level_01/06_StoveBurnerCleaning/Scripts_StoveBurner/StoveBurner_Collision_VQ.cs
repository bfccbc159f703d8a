using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Level_01.StoveBurner.StoveBurnerManager_VQ;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// The burner's counting trigger, chosen by its tool's name: the soap raises 50 bubbles (only switching
/// their colliders off, so the shower can rinse the same ones), the shower rinses them, and the two rust
/// tools switch on the sprite mask of each rust spot they touch, which clears the rust under it.
/// </summary>
public sealed class StoveBurner_Collision_VQ : CountingTrigger
{
    public const int Bubbles = 50, TopSpots = 16, StandSpots = 11;
    public const string TopPart7 = "SpriteMask_7", TopPart15 = "SpriteMask_15";

    protected override void Start()
    {
        var mode = StoveBurner_Tidyvale.instance!;
        controller = mode;
        var bank = StoveBurner_SoundManager_VQ.instance!;
        void Unmask(GameObject spot)
        {
            spot.GetComponent<SpriteMask>()!.enabled = true;
            bank.PlaySound_6();
        }
        rules =
        [
            new CountRule
            {
                Name = Soap, Number = Bubbles, Pieces = mode.BubblesGroup!, DisableColliderOnly = true,
                OnPiece = bubble => { ModePresets.Restart(bubble, ModePresetIds.ScaleOn); ModePresets.Restart(bubble, ModePresetIds.ColorOn); },
                OnReached = mode.MoveOut_DragItem4,
            },
            new CountRule
            {
                Name = Shower, Number = Bubbles, Pieces = mode.BubblesGroup!,
                OnPiece = bubble => ModePresets.Restart(bubble, ModePresetIds.ColorOff),
                OnReached = mode.MoveOut_DragItem5,
            },
            new CountRule
            {
                Name = TopRustTool, Number = TopSpots, Pieces = mode.TopMasksGroup!,
                OnPiece = spot =>
                {
                    Unmask(spot);
                    if (spot.name == TopPart7) mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.FirstChunk].SetActive(false);
                    if (spot.name == TopPart15) mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.SecondChunk].SetActive(false);
                },
                OnReached = () => { mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Top].SetActive(false); mode.MoveOut_DragItem6(); },
            },
            new CountRule { Name = StandRustTool, Number = StandSpots, Pieces = mode.StandMasksGroup!, OnPiece = Unmask, OnReached = mode.MoveOut_DragItem7 },
        ];
    }
}
