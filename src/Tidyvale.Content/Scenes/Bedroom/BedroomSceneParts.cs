using Tidyvale.Engine.Application;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// What the bedroom scene hands to each work area's builder: the canvas and its layers (drawn in this order:
/// floor, wall, window, sofa, items, character, hints, tools), the controller whose fields the area fills,
/// the popup, the transition bar and the dialogue.
/// </summary>
public sealed class BedroomSceneParts
{
    public const string DevelopmentVariable = "TIDYVALE_DEV";
    private static readonly Vector2 DevButtonSize = new(360, 96);

    public required Canvas Canvas { get; init; }
    public required Camera Camera { get; init; }
    public required BedRoomController Controller { get; init; }
    public required DialogueManager Dialogue { get; init; }
    public required Transform Background { get; init; }
    public required Transform Floor { get; init; }
    public required Transform Wall { get; init; }
    public required Transform Window { get; init; }
    public required Transform Sofa { get; init; }
    public required Transform Items { get; init; }
    public required Transform Character { get; init; }
    public required Transform Hints { get; init; }
    public required Transform Tools { get; init; }
    public Popup Popup { get; set; } = null!;
    public FillAmount TransitionBar { get; set; } = null!;

    /// <summary>Development builds (or TIDYVALE_DEV=1) offer shortcuts through areas not built yet.</summary>
    public static bool IsDevelopment =>
        Application.isDevelopmentBuild || Environment.GetEnvironmentVariable(DevelopmentVariable) == "1";

    /// <summary>Runs the transition bar; the area's finisher has attached what happens when it is full.</summary>
    public void StartTransitionBar() => TransitionBar.gameObject.SetActive(true);

    /// <summary>
    /// A labelled development button that finishes an area at once; none in a player's build. Returns null then.
    /// </summary>
    public Button? DevShortcut(Transform parent, string name, string label, Vector2 position, Action finish)
    {
        if (!IsDevelopment) return null;
        var button = UiBuilder.Button(parent, name, label, position, DevButtonSize, BedroomLayout.Ui + "ButtonCoralSmall.svg", 34);
        button.onClick.AddConfiguredListener(finish);
        return button;
    }

    /// <summary>A hint: the bobbing hand pointing at a screen point (its fingertip there), starting hidden.</summary>
    public GameObject Hint(string name, Vector2 fingertip)
    {
        var hint = UiBuilder.Node(Hints, name, Vector2.Zero, Vector2.Zero).gameObject;
        BedroomHand.Build(hint.transform, fingertip);
        hint.SetActive(false);
        return hint;
    }
}
