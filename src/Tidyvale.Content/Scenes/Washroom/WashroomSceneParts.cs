using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>What the washroom hands to each work area's builder: the room's stage, its controller (whose fields the area fills) and the dialogue.</summary>
public sealed record WashroomSceneParts(RoomStage Stage, WashroomController Controller, DialogueManager Dialogue)
{
    public const string Art = "Art/Washroom/";

    /// <summary>
    /// Where the tools wait (canvas pixels): free floor left of the tub, clear of the fallen bottles, and high enough
    /// that a spray's last drops, which travel with it home, stay inside the picture.
    /// </summary>
    public static readonly Vector2 ToolTray = new(-260, -340);

    /// <summary>The pause (real time) before a step that opens a popup once the open one is continued.</summary>
    public const float NextPopupSeconds = 0.5f;

    /// <summary>Sparkles over a finished thing, hidden until the controller shows them.</summary>
    public static GameObject Sparkles(Transform over, string name, Vector2 box)
    {
        var sparkles = Effects.Sparkles(over, name, box, 15).gameObject;
        sparkles.SetActive(false);
        return sparkles;
    }

    /// <summary>A punch the controller restarts on a finished thing.</summary>
    public static TweenPreset Punch(GameObject target)
    {
        var punch = target.AddComponent<TweenPreset>();
        (punch.id, punch.kind, punch.endVector, punch.duration, punch.autoPlay) = ("Finished", TweenPresetKind.PunchScale, new Vector3(0.08f, 0.08f, 0f), 0.5f, false);
        return punch;
    }
}
