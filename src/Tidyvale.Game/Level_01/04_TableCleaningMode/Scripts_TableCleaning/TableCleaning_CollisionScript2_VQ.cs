/*
 * Gives the base counting trigger one rule for the soap and logs each touch before passing it on.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>The soap's collider ("SoapTool_Collider"): each foam spot it touches swells up and counts once; 15 send the soap out.</summary>
public sealed class TableCleaning_CollisionScript2_VQ : CountingTrigger
{
    protected override void Start()
    {
        // The controller's Awake must have set instance, and BubblesOBJS must be filled, as both
        // are read here.
        var mode = TableCleaning_Tidyvale.instance!;
        controller = mode;
        rules =
        [
            new CountRule
            {
                Name = TableCleaningManager_VQ.SoapTrigger, Number = 15, Pieces = mode.BubblesOBJS[0].transform,
                OnPiece = spot => { ModePresets.Restart(spot, ModePresetIds.ScaleOn); ModePresets.Restart(spot, ModePresetIds.ColorOn); },
                OnReached = mode.MoveOut_SoapToolOBJ,
                AfterEach = () => Debug.Log($"Current Bubbles Collision : {mode.state!.Count(TableCleaningManager_VQ.SoapTrigger)}"),
            },
        ];
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Debug.Log($"Current Gameobject Collision : {other.gameObject.name}");
        // Without this call a touch would be logged but no foam spot would swell or count.
        base.OnTriggerEnter2D(other);
    }
}
