/*
 * Drags loose parts with a scripted pointer onto a Placeable slot and checks what comes of a wrong
 * part let go there, a wrong part only carried across, and a right part after a refusal. The
 * constructor hands Build to GameplayScene, which runs it while the scene starts, so the slot and
 * parts exist before a test body begins. A test then calls DropPart, steps the scene and reads
 * positions, sound and the repair count. Every step moves the one shared clock, so the order of
 * steps and readings matters.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>A slot and two loose parts of its kind, as a window's panes: only part 1 fits the slot.</summary>
public sealed class PlaceableTests : IDisposable
{
    private static readonly Vector2 SlotAt = new(900, 500);
    private static readonly Vector2 Elsewhere = new(1500, 800);
    private static readonly Vector2[] Homes = [new(300, 200), new(600, 200)];
    /// <summary>
    /// Much longer than the 0.5 s tool clip, so a sound still playing after that clip has ended
    /// must be the refusal.
    /// </summary>
    private const float RefusedSoundSeconds = 3f;

    private readonly GameplayScene _scene;
    private readonly AudioClip _refused = new("Test/Refused", RefusedSoundSeconds);
    private Placeable _slot = null!;
    private readonly GameObject[] _parts = new GameObject[2];
    private readonly Transform[] _placed = new Transform[2];
    private int _repaired;

    /// <summary>
    /// Build receives the scene as an argument because _scene is not assigned until the constructor
    /// returns.
    /// </summary>
    public PlaceableTests() => _scene = new GameplayScene(Build);

    public void Dispose() => _scene.Dispose();

    private void Build(GameplayScene s)
    {
        var hint = new GameObject("SlotHint", s.Canvas.transform, ui: true);
        _slot = s.Body("Slot", SlotAt, new Vector2(120, 120), hint.transform).AddComponent<Placeable>();
        (_slot.target, _slot.id, _slot.refusedClip) = (ToolType.WoodenBlock, 1, _refused);
        _slot.windowRepaired.AddConfiguredListener(() => _repaired++);
        for (var i = 0; i < 2; i++)
        {
            var group = new GameObject($"Pane{i + 1}", s.Canvas.transform, ui: true);
            _placed[i] = s.Ui($"Placed{i + 1}", SlotAt, new Vector2(120, 120), group.transform).transform;
            // Scale zero hides the fitted pane; the tests read a scale of one as "this pane is
            // in".
            _placed[i].localScale = Vector3.Zero;
            var part = s.Body($"Part{i + 1}", Homes[i], new Vector2(80, 80), group.transform);
            part.AddComponent<CanvasGroup>();
            var drag = part.AddComponent<Dragging>();
            (drag.canvas, drag.ClampType, drag.Position) = (s.Canvas, Dragging.Clamping.NonClamp, Dragging.OnUpPosition.StartPosition);
            // Ids count from 1 and the array from 0: _parts[0] has id 1 and matches the slot,
            // _parts[1] has id 2.
            GameplayScene.Tag<Item>(part, item => (item.toolType, item.id) = (ToolType.WoodenBlock, i + 1));
            _parts[i] = part;
        }
    }

    private Vector2 At(int part) => TestPointer.ScreenOf(_parts[part]);

    private void DropPart(int part, params Vector2[] path)
    {
        // Pressing where the part is now, not at its home, lets a drop start from wherever the
        // part has come to rest.
        var pointer = _scene.Pointer.Press(At(part));
        foreach (var point in path) pointer.MoveTo(point, steps: 6);
        pointer.Release();
    }

    [Fact]
    public void TheOtherPart_LetGoOverTheSlot_ShakesWithASoftSoundWhereItIs_ThenGoesHome()
    {
        DropPart(1, SlotAt);
        var shaking = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            _scene.Step();
            shaking.Add(At(1).X - SlotAt.X);
        }
        // Twelve frames have passed since the drop, and 0.6 s more outlasts the select sound.
        var soundAfterTheSelectClick = SoundPlayingAfter(GameplayScene.ToolClipSeconds + 0.1f);
        _scene.StepSeconds(1.5f);

        Assert.True(shaking.Max() > 3f && shaking.Min() < -3f, "it shakes from side to side");
        // Home lies 300 pixels to the left, so a part that had already set off would break this
        // range.
        Assert.All(shaking, dx => Assert.InRange(dx, -15f, 15f));
        Assert.True(soundAfterTheSelectClick);
        Assert.Equal(Homes[1], At(1));
        Assert.Equal(0, _repaired);
        Assert.True(_slot.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheOtherPart_OnlyPassingOverTheSlot_GoesStraightHomeInSilence()
    {
        DropPart(1, SlotAt, Elsewhere);
        _scene.Step(6);
        // From Elsewhere to home is about 1082 pixels, so after six frames the part must be within
        // about 1052.
        var movedHomeward = Vector2.Distance(At(1), Homes[1]) < Vector2.Distance(Elsewhere, Homes[1]) - 30f;

        Assert.True(movedHomeward);
        Assert.False(SoundPlayingAfter(GameplayScene.ToolClipSeconds + 0.1f));
    }

    [Fact]
    public void AfterARefusal_ItsOwnPartStillGoesIn()
    {
        DropPart(1, SlotAt);
        _scene.StepSeconds(1.6f);
        DropPart(0, SlotAt);
        _scene.StepSeconds(0.6f);

        Assert.Equal(1, _repaired);
        Assert.Equal(Vector3.One, _placed[0].localScale);
        Assert.Equal(Vector3.Zero, _placed[1].localScale);
        // False whether the slot itself or its SlotHint parent was switched off.
        Assert.False(_slot.gameObject.activeInHierarchy);
    }

    private bool SoundPlayingAfter(float seconds)
    {
        // This moves the scene on, so anything read afterwards is that much later too.
        _scene.StepSeconds(seconds);
        return GameplayScene.Sound.toolAudioSource!.isPlaying;
    }
}
