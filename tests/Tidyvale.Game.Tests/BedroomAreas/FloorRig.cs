using Tidyvale.Game.Gameplay;

using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>The floor's objects as the bedroom scene sets them up, around a <see cref="FloorWorking"/>.</summary>
public sealed class FloorRig
{
    public const int Tiles = 3;
    public static readonly Vector2 LidAt = Vector2.Zero;

    public FloorRig(BedroomArea area)
    {
        ScrewDriver = area.Ui("ScrewDriver", new Vector2(-300, 0), new Vector2(60, 200));
        ScrewDriver.SetActive(false);
        Lid = (RectTransform)area.Ui("Lid", LidAt, new Vector2(240, 160)).transform;
        MiniGame = area.Ui("MiniGame", Vector2.Zero, new Vector2(580, 580));
        MiniGame.SetActive(false);
        FloorPieces = area.Ui("FloorPieces", Vector2.Zero, new Vector2(400, 60));
        FloorPieces.SetActive(false);
        var (manager, meter, image) = area.Surface("FloorPaint", Vector2.Zero, new Vector2(192, 36));
        Tick = area.Ui("Tick", new Vector2(400, -300), new Vector2(120, 120));
        Tick.SetActive(false);
        Bucket = area.Ui("Bucket", new Vector2(-400, -300), new Vector2(200, 200));
        Bucket.SetActive(false);
        Preview = area.Ui("Preview", Vector2.Zero, new Vector2(192, 36)).GetComponent<Image>()!;
        Preview.gameObject.SetActive(false);
        Panel = (RectTransform)area.Ui("PaintPanel", new Vector2(0, -400), new Vector2(600, 160)).transform;

        Floor = new GameObject("Floor").AddComponent<FloorWorking>();
        (Floor.canvas, Floor.camera, Floor.screwDriver, Floor.lid) = (area.Canvas, area.Camera, ScrewDriver, Lid);
        (Floor.miniGame, Floor.totalPieceMatched, Floor.floorPieces) = (MiniGame, Tiles, FloorPieces);
        (Floor.rubsheetManager, Floor.scratchEraseProgress, Floor.targetImage, Floor.floorFadingImage) = (manager, meter, image, Preview);
        Floor.floorPaintTexture = [BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0)];
        Floor.floorSprites = [BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8)];
        (Floor.floorPaintTick, Floor.paintHolder, Floor.paintBucket) = (Tick, Panel, Bucket);
        Floor.colors = [Color.white, Color.white, Color.white];
        Floor.miniGameComplete.AddConfiguredListener(() => PuzzleSolved++);
        Floor.floorRepairedComplete.AddConfiguredListener(() => BoardsDone++);
        Floor.paintingComplete.AddConfiguredListener(() => Painted++);
        Floor.zoomingOutStart.AddConfiguredListener(() => ZoomOutStarts++);
    }

    public FloorWorking Floor { get; }
    public GameObject ScrewDriver { get; }
    public RectTransform Lid { get; }
    public GameObject MiniGame { get; }
    public GameObject FloorPieces { get; }
    public GameObject Tick { get; }
    public GameObject Bucket { get; }
    public Image Preview { get; }
    public RectTransform Panel { get; }
    public int PuzzleSolved { get; private set; }
    public int BoardsDone { get; private set; }
    public int Painted { get; private set; }
    public int ZoomOutStarts { get; private set; }

    public Rubsheet Card => Floor.rubsheetManager!.Card!;
}
