using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// The window built by <see cref="BedroomWindowArea"/>, seen through its <see cref="WindowWorking"/>: the two old
/// curtains on their own animator layers, the two pane slots with their loose panes, and the frame's paint
/// station. The window's events are counted.
/// </summary>
public sealed class WindowRig
{
    public WindowRig(BedroomArea area)
    {
        Window = EngineObject.FindObjectOfType<WindowWorking>()!;
        (RightCurtain, LeftCurtain) = (area.Find("OldCurtainRight").transform, area.Find("OldCurtainLeft").transform);
        Parts = Window.totalParts;
        Slots = Enumerable.Range(1, Parts).Select(id => (
            area.Find(BedroomWindowArea.SlotName(id)).GetComponent<Placeable>()!,
            area.Find(BedroomWindowArea.PaneName(id)),
            area.Find($"PlacedPane{id}").transform)).ToArray();
        Brush = area.Find(BedroomWindowArea.BrushName);
        Window.curtainAnimationComplete.AddListener(() => CurtainsDone++);
        Window.windowRepairComplete.AddListener(() => Repaired++);
        Window.paintingComplete.AddListener(() => Painted++);
    }

    public WindowWorking Window { get; }
    public int Parts { get; }
    public Transform RightCurtain { get; }
    public Transform LeftCurtain { get; }
    public GameObject Brush { get; }
    public GameObject Tick => Window.windowPaintTick!;
    public GameObject CurtainPanel => Window.curtainSelection!;
    public Image Rod => Window.curtainRod!;
    public Image NewRight => Window.rightCurtain!;
    public Image NewLeft => Window.leftCurtain!;
    public (Placeable slot, GameObject part, Transform placed)[] Slots { get; }
    public int CurtainsDone { get; private set; }
    public int Repaired { get; private set; }
    public int Painted { get; private set; }

    public Rubsheet Card => Window.rubsheetManager!.Card!;

    /// <summary>The panes and their slots, shown as the curtains' end shows them.</summary>
    public void ShowPanes()
    {
        foreach (var (slot, part, _) in Slots)
        {
            slot.transform.parent!.parent!.gameObject.SetActive(true);
            part.transform.parent!.parent!.gameObject.SetActive(true);
        }
    }

    /// <summary>Moves the brush so its tip lies on the frame's paint surface.</summary>
    public void BrushOnTheFrame()
    {
        var offset = Window.targetImage!.transform.position - Window.paintingPosition!.position;
        Brush.transform.position += offset;
    }
}
