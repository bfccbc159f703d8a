/*
 * Checks what RubsheetManager hands to a card as it wakes: the surface object, picture, brush,
 * scale, mode and progress cut-off. Tests that need a configured manager go through the private
 * helper, which fills the fields while the object is inactive. Where a test gives the card a value
 * of its own, it does so before calling the helper, since the manager decides on waking what to
 * keep. xUnit makes a new instance for each test case, so the world in the field is fresh each
 * time and is torn down by Dispose.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

public sealed class ManagerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(RubsheetManager.RubsheetRenderType.MeshRenderer, "Mesh")]
    [InlineData(RubsheetManager.RubsheetRenderType.SpriteRenderer, "Sprite")]
    [InlineData(RubsheetManager.RubsheetRenderType.CanvasRenderer, "Image")]
    public void TheChosenSurfaceObject_IsSwitchedOn_GetsThePicture_AndDrawsIt(RubsheetManager.RubsheetRenderType type, string chosen)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var mesh = new GameObject("Mesh");
        // The mesh object carries a SpriteRenderer too, so the MeshRenderer case checks that
        // MeshCard is the object picked, not how a mesh is drawn.
        mesh.AddComponent<SpriteRenderer>();
        var sprite = new GameObject("Sprite");
        sprite.AddComponent<SpriteRenderer>();
        var image = new GameObject("Image", canvas.transform, ui: true);
        image.AddComponent<Image>();
        ((RectTransform)image.transform).sizeDelta = new Vector2(40, 20);
        var picture = Sprite.Create(new Texture2D(40, 20, "wall"));
        var brush = new Texture2D(8, 8, "brush");
        var card = new GameObject("Card").AddComponent<Rubsheet>();

        Manager(m =>
        {
            m.RenderType = type;
            m.ScratchSurfaceSprite = picture;
            m.EraseTexture = brush;
            m.EraseTextureScale = new Vector2(2, 3);
            m.Mode = Rubsheet.ScratchMode.Restore;
            m.Card = card;
            m.MeshCard = mesh;
            m.SpriteCard = sprite;
            m.ImageCard = image;
        });
        _world.Step();

        var objects = new[] { mesh, sprite, image };
        // The two flag lists are compared in order, so the chosen object must be on and both
        // others off.
        Assert.Equal(objects.Select(o => o.name == chosen), objects.Select(o => o.activeSelf));
        var used = objects.Single(o => o.name == chosen);
        Assert.Same(used.transform, card.Surface);
        Assert.Same(camera, card.MainCamera);
        Assert.Same(brush, card.Eraser);
        Assert.Equal(new Vector2(2, 3), card.BrushScale);
        Assert.Equal(Rubsheet.ScratchMode.Restore, card.Mode);
        // Only the canvas case has an Image; for the other two the null falls through to the
        // SpriteRenderer.
        var shown = used.GetComponent<Image>()?.sprite ?? used.GetComponent<SpriteRenderer>()!.sprite;
        Assert.Same(card.DisplayTexture, shown!.texture);
        Assert.Equal((40, 20), (card.RenderTexture!.width, card.RenderTexture.height));
    }

    [Fact]
    public void WithoutACard_ItSaysSo_AndSetsNothingUp()
    {
        LogWatch.Expect(LogLevel.Error, "Rubsheet is null!");
        var manager = new GameObject("Manager").AddComponent<RubsheetManager>();

        _world.Step();

        Assert.True(GameWorld.Logged(LogLevel.Error, "Rubsheet is null!"));
        // With no card this call has to return quietly; an exception here is what would fail the
        // test.
        manager.ResetRubsheet();
    }

    [Fact]
    public void SetEraseTexture_ChangesOnlyABrushTheManagerGave()
    {
        LogWatch.Expect(LogLevel.Warning, "Manager: the card came with its own brush; SetEraseTexture leaves it");
        var own = new Texture2D(2, 2, "own");
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        // The card has its brush before the manager wakes. The manager has a brush as well, so the
        // final check covers both the waking and the later SetEraseTexture call.
        card.Eraser = own;
        var manager = Manager(m =>
        {
            m.Card = card;
            m.EraseTexture = new Texture2D(3, 3, "manager's");
        });

        manager.SetEraseTexture(new Texture2D(4, 4, "new"));

        Assert.Same(own, card.Eraser);
    }

    /// <summary>
    /// A picture without alpha leaves an unset cut-off at null, one with alpha takes the manager's
    /// 0.33 or 0.6, and a card's own 0.2 beats 0.6 either way.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0.33f, null)]
    [InlineData(true, null, 0.33f, 0.33f)]
    [InlineData(true, null, 0.6f, 0.6f)]
    [InlineData(true, 0.2f, 0.6f, 0.2f)]
    [InlineData(false, 0.2f, 0.6f, 0.2f)]
    public void OnlyAShapedPicture_GetsTheManagersCutOff_AndACardsOwnIsKept(bool hasAlpha, float? cardCutOff, float managerCutOff, float? expected)
    {
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        card.ProgressCutOff = cardCutOff;

        Manager(m =>
        {
            m.Card = card;
            m.ScratchSurfaceSpriteHasAlpha = hasAlpha;
            m.MaskProgressCutOffValue = managerCutOff;
        });

        // No frame is run before this, so the value must be passed on during waking.
        Assert.Equal(expected, card.ProgressCutOff);
    }

    /// <summary>A manager whose fields are set before it wakes, as a scene's would be.</summary>
    private static RubsheetManager Manager(Action<RubsheetManager> set)
    {
        var go = new GameObject("Manager");
        // A component added to an active object would wake at once, with its fields, Card
        // included, still unset.
        go.SetActive(false);
        var manager = go.AddComponent<RubsheetManager>();
        set(manager);
        go.SetActive(true);
        return manager;
    }
}
