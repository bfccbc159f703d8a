namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The screenshot of an untouched room, kept as a PNG file for the before-and-after reveal. Neither a
/// failed write nor a missing or damaged file stops the level: each is logged and the reveal goes on
/// without its picture.
/// </summary>
public static class BeforePicture
{
    /// <summary>
    /// Keeps the game picture (after the frame is drawn) and saves it as the before picture. The picture is
    /// drawn and encoded off the frame loop, so the frame that opens a room does not pay for drawing it.
    /// </summary>
    public static void SaveScreen(string path) =>
        ImageFiles.SavePng(path, Tidyvale.Engine.Capture.ScreenCapture.TakeSnapshot(), "Before picture");

    /// <summary>Writes the picture as PNG, replacing an older file, off the frame loop and atomically.</summary>
    public static void Save(string path, Texture2D picture) => ImageFiles.SavePng(path, picture);

    /// <summary>The saved picture as a sprite of the whole texture, pivot at the centre; null when there is none to show.</summary>
    public static Sprite? Load(string path)
    {
        switch (ImageFiles.TryLoad(path, "Before picture", out var texture, out var problem))
        {
            case ImageFileResult.Missing:
                Debug.LogWarning($"No before picture at '{path}'; the level ends without it");
                return null;
            case ImageFileResult.Unreadable:
                Debug.LogError($"The before picture at '{path}' could not be read ({problem}); the level ends without it");
                return null;
            case ImageFileResult.NotAnImage:
                Debug.LogError($"The before picture at '{path}' is not a readable PNG ({problem}); the level ends without it");
                return null;
        }
        return Sprite.Create(texture!, new Rect(0, 0, texture!.width, texture.height), new Vector2(0.5f, 0.5f));
    }
}
