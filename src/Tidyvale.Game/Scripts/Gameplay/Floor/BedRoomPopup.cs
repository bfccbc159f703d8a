namespace Tidyvale.Game.Gameplay;

/// <summary>The bedroom's popup with its next dialogue message, as the work areas open it.</summary>
internal static class BedRoomPopup
{
    public static void Next(Action? afterPopup)
    {
        var room = BedRoomController.Instance!;
        room.ShowPopup(room.dialogueManager!.GetMessage(), afterPopup);
    }
}
