/*
 * Builds the stage on which the kitchen controller's tests run and gives them short ways to drive
 * it. The constructor creates the game manager, popup, bar and controller, wires the views and
 * taps, and lets the caller adjust the controller last. A test then advances time through Scene or
 * RunUntil, presses the popup with Continue, and reads the result from Room, PopupOpen and
 * Message. The rig owns its scene, so disposing the rig ends it.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.ScriptableObjects;
using Tidyvale.Game.Tests.Gameplay;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>
/// The kitchen's controller on a small stage built from the room parts: the room's popup and transition bar,
/// the shared dialogue, the room view with its three tap areas and the three area views.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "What the run shows is read on the run a test drives, never without one.")]
public sealed class KitchenRoomRig : IDisposable
{
    public KitchenRoomRig(Action<KitchenController>? configure = null)
    {
        Scene = new GameplayScene(s =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            PopupPart.Build(s.Canvas.transform, PopupPart.Look.Default);
            var bar = TransitionBarPart.Build(s.Canvas.transform, TransitionBarPart.Look.Default);
            var room = new GameObject("KitchenController").AddComponent<KitchenController>();
            (room.dialogueManager, room.fillAmount) = (DialogueAsset.Shared, bar);
            room.dialogueManager.SetRoomRange(KitchenController.FirstDialogue, KitchenController.LastDialogue);
            room.gameplayStatic = s.Ui("RoomView", new Vector2(960, 540), new Vector2(100, 100));
            (room.fridgeWorking, room.sinkWorking, room.stoveWorking) = (Hidden(s, "FridgeView"), Hidden(s, "SinkView"), Hidden(s, "StoveView"));
            room.fridgeEventTrigger = Tap(s, "FridgeTap", new Vector2(300, 500), room.GotoFridgeWorking);
            // The fridge's tap starts closed while the sink's and stove's start open, so the intro
            // test sees the controller change them: it has to open the first and close the other
            // two.
            room.fridgeEventTrigger.gameObject.SetActive(false);
            room.sinkEventTrigger = Tap(s, "SinkTap", new Vector2(900, 500), room.GotoSinkWorking);
            room.stoveEventTrigger = Tap(s, "StoveTap", new Vector2(1500, 500), room.GotoStoveWorking);
            (room.fridgeInadiaction, room.fridgeInadiaction2) = (Hidden(s, "FridgeHint"), Hidden(s, "FridgeHint2"));
            (room.sprayCleaner, room.sinkTick) = (Hidden(s, "SprayCleaner"), Hidden(s, "SinkTick"));
            // Runs after the default wiring, so a test can replace any of it. Room and Scene are
            // not yet set at this point.
            configure?.Invoke(room);
            Room = room;
        });
    }

    public GameplayScene Scene { get; }
    public KitchenController Room { get; private set; } = null!;
    public Popup Popup => Popup.Instance!;
    public bool PopupOpen => Popup.popup!.activeInHierarchy;
    public string Message => Popup.message!.text;
    /// <summary>
    /// Reads the table by index without moving the dialogue cursor.
    /// </summary>
    public static DialogueManager.Dialogues Entry(int index) => DialogueAsset.Shared.dialogues[index];

    public void Continue() => Scene.Pointer.Click(Popup.continueBtn!.gameObject);

    /// <summary>
    /// The cap of 1200 frames is 20 seconds at sixty frames a second, which keeps a condition that
    /// never comes true from running forever.
    /// </summary>
    public void RunUntil(Func<bool> condition) => Scene.Runtime.RunUntil(condition, 1200);

    public void Dispose() => Scene.Dispose();

    private static GameObject Hidden(GameplayScene s, string name)
    {
        var go = s.Ui(name, new Vector2(960, 540), new Vector2(10, 10));
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The taps are 200 wide and their centres 600 apart, so a click on one cannot land on its
    /// neighbour.
    /// </summary>
    private static Button Tap(GameplayScene s, string name, Vector2 at, Action onTap)
    {
        var button = s.Ui(name, at, new Vector2(200, 200)).AddComponent<Button>();
        button.onClick.AddConfiguredListener(onTap);
        return button;
    }
}
