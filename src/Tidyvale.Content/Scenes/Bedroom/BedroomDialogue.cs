namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's dialogue entries (0 to 13) in the order its popups open. A development shortcut through an
/// area skips the area's own popups, so it moves the cursor to the area's finishing entry first.
/// </summary>
public static class BedroomDialogue
{
    public const int Intro = 0;
    public const int WindowFinished = 3;
    public const int SofaFinished = 5;
    public const int WallFinished = 6;
    public const int FloorFinished = 9;
    public const int FirstSmallItem = 10;
    public const int LevelEnd = 13;
}
