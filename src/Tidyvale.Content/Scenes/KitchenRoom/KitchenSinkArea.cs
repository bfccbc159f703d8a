using Tidyvale.Game.Gameplay.Kitchen;
using KitchenRelay = Tidyvale.Game.Gameplay.Kitchen.AnimationEventManager;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The sink close up: gunk stuck in the drain (the tweezers pull it out), grime and rust on the basin and the tap
/// (the spray cleaner), and the broken pipe under it, four bits turned by taps until the water can run; then the
/// tick takes the room back to its view.
/// </summary>
public static class KitchenSinkArea
{
    public const string ViewName = "SinkView";
    public const string TweezerName = "SinkTweezer";
    public const string SprayName = "SinkSprayCleaner";
    public const string TickName = "SinkTickButton";
    public static string GunkName(int n) => $"SinkGunk{n}";
    public static string StainName(int n) => $"SinkStain{n}";
    public static string PipeName(int i) => $"PipeBit{i + 1}";

    private const string Art = KitchenRoomSceneParts.Art;
    private static readonly Vector2 SinkAt = new(0, 220);
    private const float SinkScale = 1.2f;
    private static readonly Vector2 BoardAt = new(0, -170);
    private static readonly Vector2 TickAt = new(560, -170);
    private static readonly Vector2 ToolTray = KitchenRoomSceneParts.ToolTray;
    private const float PipeSize = 150f;

    private static readonly ToolPart.Spec Tweezer = new(TweezerName, "Art/KitchenModes/Tweezer.svg", ToolTray, 1f, ToolType.Tweezer, "T",
        nameof(KitchenRelay.AnimationComplete), Moves: ToolPart.Clip.Twist, StartEvent: nameof(KitchenRelay.PlayTweezerSound));
    private static readonly Vector2[] Gunk = [new(0, 76), new(-170, 92), new(170, 90)];

    private static readonly Color GrimeTint = KitchenRoomSceneParts.GrimeTint;
    private static readonly SprayPart.Point[] Stains =
    [
        new(StainName(1), RoomLayout.Props + "DirtBlob1.svg", new Vector2(-280, 80), 0.7f, GrimeTint),
        new(StainName(2), RoomLayout.Props + "RustSpeckles.svg", new Vector2(60, 250), 0.6f, Color.white),
        new(StainName(3), RoomLayout.Props + "DirtBlob3.svg", new Vector2(280, 85), 0.8f, GrimeTint),
        new(StainName(4), RoomLayout.Props + "DirtBlob2.svg", new Vector2(-90, 40), 0.6f, GrimeTint),
    ];

    /// <summary>The pipe's four bits in a row: which piece, the turn its picture has when solved, and how far it starts turned.</summary>
    private static readonly (string Art, float Solved, float Turn)[] Pipe =
    [
        ("PipeElbow", 0f, 90f), ("PipeStraight", 0f, 270f), ("PipeStraight", 0f, 270f), ("PipeElbow", 180f, 180f),
    ];

    public static void Build(KitchenRoomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var view = parts.AreaView(ViewName);
        controller.sinkWorking = view;
        UiBuilder.Picture(view.transform, "SinkClose", SinkAt, Art + "SinkClean.svg", SinkScale);
        controller.sinkTweezer = parts.CountedStep("SinkTweezerStep", view.transform, Tweezer, Art + "Gunk.svg", GunkName, Gunk, controller.SinkSprayCleanerIn);
        controller.sinkSprayCleaner = parts.SprayStep("SinkSprayStep", view.transform, KitchenRoomSceneParts.Cleaner(SprayName), Stains, controller.SinkMiniGameActivation);
        BuildPipe(parts, view.transform);
        BuildTick(parts, view.transform);
    }

    /// <summary>The cupboard under the sink with the broken pipe's bits, each a button that turns it a quarter.</summary>
    private static void BuildPipe(KitchenRoomSceneParts parts, Transform view)
    {
        var controller = parts.Controller;
        // The open cupboard shows from the start; the broken pipe's bits come in with their step.
        UiBuilder.Picture(view, "SinkCupboard", BoardAt, Art + "PipeBoard.svg");
        var board = UiBuilder.Node(view, "PipeBoard", BoardAt, UiBuilder.ArtSize(Art + "PipeBoard.svg"));
        var size = new Vector2(PipeSize, PipeSize);
        for (var i = 0; i < Pipe.Length; i++)
        {
            var (art, solved, turn) = Pipe[i];
            var bit = UiBuilder.Panel(board, PipeName(i), new Vector2((i - 1.5f) * PipeSize, 0), size, tint: Color.clear);
            var turned = UiBuilder.Node(bit.transform, "Turned", Vector2.Zero, size);
            turned.localEulerAngles = new Vector3(0, 0, solved + turn);
            var grey = UiBuilder.Image(turned, "Broken", Vector2.Zero, size, Art + art + "Grey.svg").gameObject;
            var fixedBit = UiBuilder.Image(turned, "Fixed", Vector2.Zero, size, Art + art + "Blue.svg").gameObject;
            fixedBit.SetActive(false);
            var flash = UiBuilder.Image(bit.transform, "Flash", Vector2.Zero, size, Art + "PipeGlow.svg", Color.clear).gameObject;
            var piece = bit.gameObject.AddComponent<MiniGame>();
            (piece.finalRotationZ, piece.grayImage, piece.coloredImage, piece.greenLayer) = (MiniGamePiece.Normalise(-turn), grey, fixedBit, flash);
            bit.gameObject.AddComponent<Button>().onClick.AddConfiguredListener(piece.Rotate);
        }
        var hint = HintPart.Build(board, "PipeHint", new Vector2(-1.5f * PipeSize, 0));
        HintFollowsWork.Tap(hint, Enumerable.Range(0, Pipe.Length).Select(i => board.Find(PipeName(i))!.gameObject), b => b.GetComponent<MiniGame>()!._pieceMatched).WithItsHolder();
        controller.totalPieceMatched = Pipe.Length;
        controller.sinkMiniGameComplete.AddConfiguredListener(controller.PlayWaterSound);
        controller.sinkMiniGameComplete.AddConfiguredListener(controller.SinkTickIn);
        controller.miniGame = board.gameObject;
        board.gameObject.SetActive(false);
    }

    /// <summary>The tick that says the sink is done; pressed once, it takes the room back to its view.</summary>
    private static void BuildTick(KitchenRoomSceneParts parts, Transform view)
    {
        var controller = parts.Controller;
        var holder = UiBuilder.Node(view, "SinkTick", TickAt, Vector2.Zero).gameObject;
        var tick = UiBuilder.IconButton(holder.transform, TickName, Vector2.Zero, UiBuilder.ArtSize(ChoiceStrip.TickArt), ChoiceStrip.TickArt);
        HintFollowsWork.Tap(HintPart.Build(holder.transform, "SinkTickHint", Vector2.Zero), [tick.gameObject]).WithItsHolder();
        tick.onClick.AddConfiguredListener(() =>
        {
            holder.SetActive(false);
            controller.SetSink();
        });
        controller.sinkTick = holder;
        holder.SetActive(false);
    }
}
