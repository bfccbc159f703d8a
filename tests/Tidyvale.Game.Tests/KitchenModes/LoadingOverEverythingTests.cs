using Tidyvale.Game.Level_01;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The kitchen level's loading panel, once it shows, lies over everything of its scene: every button, choice panel
/// and plate of the scene's canvas (shown here all at once, as the level's end shows its Next and a choice its panel)
/// is drawn under it and takes no press.
/// </summary>
public sealed class LoadingOverEverythingTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();
    private readonly List<RaycastResult> _hits = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Scenes() =>
        [KitchenHubScene.Path, ScenePaths.SinkMode, ScenePaths.StoveMode, ScenePaths.StoveBurnerMode, ScenePaths.StoveSelection, ScenePaths.TableMode, ScenePaths.BGMode];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheLoadingPanel_CoversEveryButtonAndPanelOfItsScene(string scene)
    {
        Shell.StartAt(_world, scene);
        var loading = Under(Shell.Find("Canvas").transform).First(t => t.name == KitchenHubNames.LoadingPanel).gameObject;
        var layer = loading.transform.parent!;
        var others = Enumerable.Range(0, layer.childCount).Select(layer.GetChild).Where(c => c.gameObject != loading).ToList();
        foreach (var other in others) other.gameObject.SetActive(true);
        _world.Step();

        loading.SetActive(true);
        _world.Step(30);

        var items = _world.Runtime.RenderList.GamePicture.ToArray();
        var shade = Array.FindIndex(items, i => i.Kind == DrawKind.Quad && i.Texture is null && i.Color.a > 0.7f && Covers(i.Transform));
        Assert.True(shade >= 0, "the loading panel's dim is not drawn over the whole picture");
        foreach (var other in others)
        {
            var at = TestPointer.ScreenOf(other.gameObject);
            EventSystem.current.RaycastAll(at, _hits);
            Assert.True(_hits.Count > 0 && _hits[0].gameObject!.transform.IsChildOf(loading.transform), $"{other.name} takes a press through the loading panel");
        }
        // What is drawn after the dim is the panel's own: its plate, title and bar.
        var panelTexts = loading.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.text).ToHashSet();
        Assert.All(items.Skip(shade + 1).Where(i => i.Kind == DrawKind.Text), i => Assert.Contains(i.Text!, panelTexts));
    }

    private static IEnumerable<Transform> Under(Transform t) =>
        Enumerable.Range(0, t.childCount).Select(t.GetChild).SelectMany(c => Under(c).Prepend(c));

    private static bool Covers(System.Numerics.Matrix3x2 m)
    {
        var (a, b) = (System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, m), System.Numerics.Vector2.Transform(System.Numerics.Vector2.One, m));
        return MathF.Min(a.X, b.X) <= 1 && MathF.Min(a.Y, b.Y) <= 1 && MathF.Max(a.X, b.X) >= 1919 && MathF.Max(a.Y, b.Y) >= 1079;
    }
}
