using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>What the bedroom hands to each work area's builder: the room's stage, its controller (whose fields the area fills) and the dialogue.</summary>
public sealed record BedroomSceneParts(RoomStage Stage, BedRoomController Controller, DialogueManager Dialogue)
{
    public const string Art = "Art/Bedroom/";
}
