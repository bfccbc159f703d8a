using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// The floor built by <see cref="BedroomFloorArea"/>, seen through its <see cref="FloorWorking"/>, with the
/// floor's events counted.
/// </summary>
public sealed class FloorRig
{
    /// <summary>Builds the real floor; its station's object is switched on as the floor's tap does.</summary>
    public static void Build(BedroomSceneParts parts)
    {
        BedroomFloorArea.Build(parts);
        EngineObject.FindObjectOfType<FloorWorking>(includeInactive: true)!.gameObject.SetActive(true);
    }

    public FloorRig()
    {
        Floor = FloorWorking.Instance!;
        Tiles = Floor.totalPieceMatched;
        Floor.miniGameComplete.AddListener(() => PuzzleSolved++);
        Floor.floorRepairedComplete.AddListener(() => BoardsDone++);
        Floor.paintingComplete.AddListener(() => Painted++);
        Floor.zoomingOutStart.AddListener(() => ZoomOutStarts++);
    }

    public FloorWorking Floor { get; }
    public int Tiles { get; }
    public GameObject ScrewDriver => Floor.screwDriver!;
    public RectTransform Lid => Floor.lid!;
    public GameObject MiniGame => Floor.miniGame!;
    public GameObject Tick => Floor.floorPaintTick!;
    public int PuzzleSolved { get; private set; }
    public int BoardsDone { get; private set; }
    public int Painted { get; private set; }
    public int ZoomOutStarts { get; private set; }

    public Rubsheet Card => Floor.rubsheetManager!.Card!;
}
