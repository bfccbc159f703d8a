using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>
/// The counting trigger of the wall's four rubbing tools, acting by its own object name: the soap raises
/// 15 foam spots, the scraper fades 4 fungus spots, the bubble brush raises 80 bubbles and the shower's
/// water washes 60 of them off.
/// </summary>
public sealed class BGCleaning_CollisionScript_VQ : CountingTrigger
{
    protected override void Start()
    {
        var mode = BGCleaning_Tidyvale.instance!;
        controller = mode;
        var bubbles = mode.BubblesOnWall_OBJ[0].transform;
        rules =
        [
            new CountRule
            {
                Name = BGCleaningManager_VQ.FoamTrigger, Number = 15, Pieces = mode.FoamSpots_OBJS[0].transform,
                OnPiece = spot => { ModePresets.Restart(spot, ModePresetIds.ScaleOn); ModePresets.Restart(spot, ModePresetIds.ColorOn); },
                OnReached = mode.MoveOut_Item1,
            },
            new CountRule
            {
                Name = BGCleaningManager_VQ.FungusTrigger, Number = 4, Pieces = mode.Fungus_OBJS[0].transform,
                OnPiece = spot => ModePresets.Restart(spot, ModePresetIds.ColorOff),
                OnReached = mode.MoveOut_Item2,
            },
            new CountRule
            {
                Name = BGCleaningManager_VQ.BubbleTrigger, Number = 80, Pieces = bubbles, DisableColliderOnly = true,
                OnPiece = bubble => { ModePresets.Play(bubble, ModePresetIds.ScaleOn); ModePresets.Play(bubble, ModePresetIds.ColorOn); },
                OnReached = mode.MoveOut_Item4,
            },
            new CountRule
            {
                Name = BGCleaningManager_VQ.WaterTrigger, Number = 60, Pieces = bubbles,
                OnPiece = bubble => ModePresets.Restart(bubble, ModePresetIds.ColorOff),
                OnReached = mode.MoveOut_Item5,
            },
        ];
    }
}
