/*
 * Opens the stove choice with the sink already done and checks what a pick changes at once and
 * what waits for Next. A pick changes the preview, moves the highlight and brings up Next;
 * pressing Next stores the stove and raises the progress from 1 to 2. The theory follows this
 * through to the hub, while the last test calls the mode's methods directly with a number that has
 * no picture.
 */
using Tidyvale.Game.Level_01.Sink;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.StoveSelection;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using C = Tidyvale.Content.Scenes.KitchenModes.StoveSelection.StoveSelectionScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The stove choice by pointer: the last icon pressed is stored with the level's progress, and the hub shows it.</summary>
public sealed class StoveSelectionPlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    private StoveSelection_Tidyvale Open()
    {
        PlayerPrefs.SetInt(KitchenHubProgress.CurrentModeKey, 1);
        // The second sink, counted from 0, which is why the hub is later expected to show
        // SinkNew2.
        PlayerPrefs.SetInt(KitchenHubProgress.SinkSelectedKey, 1);
        Shell.StartAt(_play.World, C.Path);
        _play.Settle();
        return EngineObject.FindObjectOfType<StoveSelection_Tidyvale>()!;
    }

    private static string Preview => Shell.Find(StoveSelectionNames.Preview).GetComponent<SpriteRenderer>()!.sprite!.name;

    /// <summary>
    /// Icons are given from 1 and stored from 0, and the last one pressed decides: 2 then 1 stores
    /// 0 and shows StoveNew1. The third case presses the same icon twice, which must not undo the
    /// pick.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 1, "StoveNew2.svg")]
    [InlineData(new[] { 2, 1 }, 0, "StoveNew1.svg")]
    [InlineData(new[] { 1, 2, 2 }, 1, "StoveNew2.svg")]
    public void TheLastIconPressed_IsStoredOnNext_AndTheHubShowsThatStove(int[] icons, int stored, string art)
    {
        Open();
        Assert.Null(GameObject.Find(ModeObjectNames.Next));
        foreach (var icon in icons) _play.Pointer.Click(Shell.Find(ModeObjectNames.Icon(StoveSelectionNames.Choice, icon - 1)));
        Assert.Equal("Art/KitchenModes/CloseUp/" + art, Preview);
        // The preview has changed but the progress has not; it moves on with Next.
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));

        _play.Pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.Equal(stored, _play.Stored(KitchenHubProgress.StoveSelectedKey));
        Assert.Equal(2, _play.Stored(KitchenHubProgress.CurrentModeKey));

        _play.Arrive(KitchenHubScene.Path);
        Assert.Null(GameObject.Find(KitchenHubNames.OldStove));
        Assert.Equal("Art/KitchenHub/" + art, Shell.Find(KitchenHubNames.NewStove).GetComponent<Image>()!.sprite!.name);
        Assert.Equal("Art/KitchenHub/SinkNew2.svg", Shell.Find(KitchenHubNames.NewSink).GetComponent<Image>()!.sprite!.name);
        Assert.True(Shell.Find(KitchenHubNames.Play).activeSelf);
    }

    [Fact]
    public void TheChosenLook_StandsOnAHighlight_AndTheChoiceHasOneTitle()
    {
        Open();
        var texts = EngineObject.FindObjectsOfType<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Contains("stove", StringComparison.OrdinalIgnoreCase));
        Assert.Single(texts);
        // No highlight can be found until an icon has been picked.
        Assert.Null(GameObject.Find(Content.Building.ChoiceStrip.HighlightName));

        // Two different icons in turn, so a highlight that stayed where it first appeared would
        // fail in the second round.
        foreach (var icon in new[] { 1, 0 })
        {
            var picked = Shell.Find(ModeObjectNames.Icon(StoveSelectionNames.Choice, icon));
            _play.Pointer.Click(picked);
            var highlight = Shell.Find(Content.Building.ChoiceStrip.HighlightName).GetComponent<RectTransform>()!;
            Assert.Equal(picked.GetComponent<RectTransform>()!.anchoredPosition, highlight.anchoredPosition);
        }
    }

    [Fact]
    public void AnIconNumberWithoutALook_StoresItsNumber_ButLeavesThePreview()
    {
        var mode = Open();
        var burst = StoveSelectionManager_VQ.instance!.Particles[3];
        // Icon 3 has no picture, so the preview keeps the look it opened with, yet the pick still
        // counts: Next appears, the particles play and 3 - 1 = 2 is stored.
        mode.StoveIcon_ButtonClicked(3);
        Assert.Equal("Art/KitchenModes/CloseUp/StoveNew1.svg", Preview);
        Assert.True(Shell.Find(ModeObjectNames.Next).activeSelf);
        Assert.True(burst.isPlaying);
        mode.NextButtonClicked();
        Assert.Equal(2, _play.Stored(KitchenHubProgress.StoveSelectedKey));
    }
}
