using Tidyvale.Content.Assets;
using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Building;

/// <summary>
/// A room's character: shivers (a quick tremble) while "Shivering" is set, cheers (the happy picture,
/// bouncing) while "Happy" is set. Its sprite swapper turns the resting picture into the happy one.
/// </summary>
public static class CharacterPart
{
    public const string ShiveringParameter = "Shivering";
    public const string HappyParameter = "Happy";

    /// <summary>The two pictures and where the character stands (top-left on the screen); the shiver lines are optional.</summary>
    public sealed record Look(string ColdArt, string HappyArt, (float Left, float Top) At, string? LinesArt = null, (float Left, float Top) LinesAt = default);

    /// <summary>What a room controller wires: the animator, the fading group, the swapper and the shiver lines (hidden).</summary>
    public sealed record Parts(Animator Animator, CanvasGroup Group, SpriteSwapper Swapper, GameObject? ShiverLines);

    private const float TrembleSeconds = 0.16f;
    private const float BounceSeconds = 0.6f;

    public static Parts Build(Transform layer, Look look)
    {
        var size = UiBuilder.ArtSize(look.ColdArt);
        var holder = UiBuilder.Node(layer, "Character", RoomLayout.FromTopLeft(look.At.Left, look.At.Top, size), size);
        var body = UiBuilder.Image(holder, "Body", Vector2.Zero, size, look.ColdArt);
        var cheer = UiBuilder.Image(holder, "Cheer", Vector2.Zero, size, look.HappyArt);
        cheer.gameObject.SetActive(false);
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        var animator = holder.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        var swapper = body.gameObject.AddComponent<SpriteSwapper>();
        (swapper.image, swapper.sprite) = (body, ArtLibrary.Shared.Sprite(look.HappyArt));
        var lines = look.LinesArt is null ? null : RoomLayout.PlaceHidden(layer, "ShiverLines", look.LinesArt, look.LinesAt.Left, look.LinesAt.Top).gameObject;
        return new Parts(animator, group, swapper, lines);
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Character").AddBool(ShiveringParameter).AddBool(HappyParameter);
        var idle = controller.AddState("Idle", Resting("Idle", 1f).Positions("Body", (0f, Vector3.Zero)));
        var shiver = controller.AddState("Shiver", Resting("Shiver", TrembleSeconds)
            .Positions("Body", (0f, new Vector3(-5, 0, 0)), (TrembleSeconds / 2, new Vector3(5, 2, 0)), (TrembleSeconds, new Vector3(-5, 0, 0))));
        var happy = controller.AddState("Happy", new AnimationClip("Happy", BounceSeconds, loop: true)
            .Active("Body", (0f, false)).Active("Cheer", (0f, true))
            .Positions("Cheer", (0f, Vector3.Zero), (BounceSeconds / 2, new Vector3(0, 36, 0)), (BounceSeconds, Vector3.Zero)));
        idle.AddTransition(happy).When(HappyParameter);
        idle.AddTransition(shiver).When(ShiveringParameter);
        shiver.AddTransition(happy).When(HappyParameter);
        happy.AddTransition(shiver).WhenNot(HappyParameter).When(ShiveringParameter);
        happy.AddTransition(idle).WhenNot(HappyParameter);
        return controller;
    }

    /// <summary>The resting picture shown, the cheering one hidden.</summary>
    private static AnimationClip Resting(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true).Active("Body", (0f, true)).Active("Cheer", (0f, false));
}
