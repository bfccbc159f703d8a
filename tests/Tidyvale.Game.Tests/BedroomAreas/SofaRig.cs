using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// The sofa built by <see cref="BedroomSofaArea"/>, seen through its <see cref="SofaWorking"/>, as it stands once
/// its tool steps are done (every tool's target worked, the seams shown), with the stitching events recorded.
/// </summary>
public sealed class SofaRig
{
    public SofaRig(BedroomArea area)
    {
        Sofa = EngineObject.FindObjectOfType<SofaWorking>()!;
        string[] worked = [.. BedroomSofaArea.PliersTargets, .. BedroomSofaArea.CutterTargets, .. BedroomSofaArea.SackTargets, .. BedroomSofaArea.WaterTargets];
        foreach (var target in worked) area.Find(target).GetComponent<Collider2D>()!.enabled = false;
        area.Find("Seams").SetActive(true);
        Seam = area.Find(BedroomSofaArea.SeamName(1));
        Stitch = Seam.GetComponent<DrawLine>()!;
        Sofa.paintingComplete.AddListener(() => Painted++);
        Sofa.stitchingOneComplete.AddListener(() => Events.Add("seam 0"));
        Sofa.stitchingTwoComplete.AddListener(() => Events.Add("seam 1"));
        Sofa.stitchingThreeComplete.AddListener(() => Events.Add("seam 2"));
        Sofa.stitchingComplete.AddListener(() => Events.Add("all seams"));
    }

    public SofaWorking Sofa { get; }
    /// <summary>The second seam, whose stitch reports "seam 1".</summary>
    public GameObject Seam { get; }
    public DrawLine Stitch { get; }
    public Image Pillow => Sofa.pillow!;
    public Image Pet => Sofa.pet!;
    public RectTransform PillowHolder => Sofa.pillowHolder!;
    public RectTransform PetHolder => Sofa.petHolder!;
    public int Painted { get; private set; }
    public List<string> Events { get; } = new();

    public Rubsheet Card => Sofa.rubsheetManager!.Card!;

    public Vector2 SeamOnScreen => TestPointer.ScreenOf(Seam);
}
