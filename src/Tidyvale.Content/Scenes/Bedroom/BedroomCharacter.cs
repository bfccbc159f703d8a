/*
 * Builds the character as a holder with two stacked pictures, "Body" and "Cheer", and an animator
 * that decides which one shows. Build makes the objects and hands the animator, canvas group,
 * sprite swapper and shiver lines to the room's controller, which later drives them through the
 * Shivering and Happy parameters. Controller builds the state machine, and its clips find the
 * pictures by their child names, so a renamed picture needs its clips renamed too.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The character by the door: shivers (a quick tremble) while "Shivering" is set, cheers (the happy picture,
/// bouncing) while "Happy" is set. The floor's end swaps the resting picture to the happy one.
/// </summary>
internal static class BedroomCharacter
{
    private const string ColdArt = BedroomLayout.Art + "CharacterShivering.svg";
    private const string HappyArt = BedroomLayout.Art + "CharacterHappy.svg";
    private const string LinesArt = BedroomLayout.Art + "ShiverLines.svg";
    /// <summary>
    /// Top-left corner on the 1920x1080 screen, y down: the corner at (1590, 500) lies 630 right of
    /// the centre and 40 above it.
    /// </summary>
    private const float Left = 1590, Top = 500;
    private const float LinesLeft = 1570, LinesTop = 560;
    private const float TrembleSeconds = 0.16f;
    private const float BounceSeconds = 0.6f;

    public static void Build(BedroomSceneParts parts)
    {
        var size = UiBuilder.ArtSize(ColdArt);
        var holder = UiBuilder.Node(parts.Character, "Character", BedroomLayout.FromTopLeft(Left, Top, size), size);
        var body = UiBuilder.Image(holder, "Body", Vector2.Zero, size, ColdArt);
        // Takes the shivering picture's size, so the two stay aligned when the clips switch
        // between them.
        var cheer = UiBuilder.Image(holder, "Cheer", Vector2.Zero, size, HappyArt);
        cheer.gameObject.SetActive(false);
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        var animator = holder.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        var swapper = body.gameObject.AddComponent<SpriteSwapper>();
        (swapper.image, swapper.sprite) = (body, ArtLibrary.Shared.Sprite(HappyArt));
        // A sibling of the holder, not a child, so neither the canvas group nor the animator's
        // clips affect the lines.
        var lines = BedroomLayout.PlaceHidden(parts.Character, "ShiverLines", LinesArt, LinesLeft, LinesTop);

        var controller = parts.Controller;
        controller.characterAnim = animator;
        controller.characterCanvasGrp = group;
        controller.characterSpriteSetter = [swapper];
        controller.shiveringLines = lines.gameObject;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Character")
            .AddBool(BedRoomController.ShiveringParameter)
            .AddBool(BedRoomController.HappyParameter);
        // The single key at zero puts the body back in place, clearing any offset the tremble
        // left.
        var idle = controller.AddState("Idle", Resting("Idle", 1f).Positions("Body", (0f, Vector3.Zero)));
        // Goes from x -5 to 5 at 0.08 s and back to -5 at 0.16 s; equal first and last keys keep
        // the loop from jumping.
        var shiver = controller.AddState("Shiver", Resting("Shiver", TrembleSeconds)
            .Positions("Body", (0f, new Vector3(-5, 0, 0)), (TrembleSeconds / 2, new Vector3(5, 2, 0)), (TrembleSeconds, new Vector3(-5, 0, 0))));
        var happy = controller.AddState("Happy", new AnimationClip("Happy", BounceSeconds, loop: true)
            .Active("Body", (0f, false)).Active("Cheer", (0f, true))
            .Positions("Cheer", (0f, Vector3.Zero), (BounceSeconds / 2, new Vector3(0, 36, 0)), (BounceSeconds, Vector3.Zero)));
        idle.AddTransition(happy).When(BedRoomController.HappyParameter);
        idle.AddTransition(shiver).When(BedRoomController.ShiveringParameter);
        shiver.AddTransition(happy).When(BedRoomController.HappyParameter);
        // With Happy off and Shivering on, this condition and the next one both hold, so the
        // narrower one is added first.
        happy.AddTransition(shiver).WhenNot(BedRoomController.HappyParameter).When(BedRoomController.ShiveringParameter);
        happy.AddTransition(idle).WhenNot(BedRoomController.HappyParameter);
        return controller;
    }

    /// <summary>The resting picture shown, the cheering one hidden.</summary>
    private static AnimationClip Resting(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true).Active("Body", (0f, true)).Active("Cheer", (0f, false));
}
