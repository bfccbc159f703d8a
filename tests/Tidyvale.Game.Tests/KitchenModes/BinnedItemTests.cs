using Tidyvale.Game.Level_01.Table;
using Tidyvale.Game.Level_01.Sink;
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Dev.CleaningMode;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// A rotten item the bin takes while the player is still dragging it: from that frame it no longer follows the
/// pointer, it settles in the bin at the bin's place, scale and order for binned items, keeps its lifted look,
/// gets no release sound, and rides out with the bin.
/// </summary>
public sealed class BinnedItemTests : IDisposable
{
    public enum Mode { Sink, Table, Development }

    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>Opens the mode up to its bin; answers the bin, its number of items and the item release slot.</summary>
    private (Dustbin bin, int items, int releaseSlot) OpenAtTheBin(Mode mode)
    {
        switch (mode)
        {
            case Mode.Sink:
                _play.FromHub(S.Path);
                _play.WaitFor(() => Shell.Find(SinkNames.ValveTouch).GetComponent<BoxCollider2D>()!.enabled);
                _play.Pointer.Click(At(Where(SinkNames.ValveTouch)));
                break;
            case Mode.Table:
                Shell.StartAt(_play.World, TableModeScene.Path);
                break;
            default:
                SceneManager.LoadScene(DevCleaningModeScene.Path);
                _play.Arrive(DevCleaningModeScene.Path);
                EngineObject.FindObjectOfType<DevCleaningMode_Tidyvale>()!.Activate_RottenItems();
                break;
        }
        _play.WaitFor(() => GameObject.Find(ModeObjectNames.Bin) is not null);
        _play.Settle(1.2f);
        var items = mode switch
        {
            Mode.Sink => S.RottenItemCount,
            Mode.Table => TableModeScene.ItemCount,
            _ => DevCleaningModeScene.ItemsAt.Length,
        };
        return (EngineObject.FindObjectOfType<Dustbin>()!, items, mode == Mode.Table ? 3 : 1);
    }

    [Theory]
    [InlineData(Mode.Sink, 2.7f)]
    [InlineData(Mode.Table, 2.5f)]
    [InlineData(Mode.Development, 0.9f)]
    public void An_item_the_bin_takes_mid_drag_settles_in_the_bin_and_stays_there(Mode mode, float height)
    {
        var (bin, items, releaseSlot) = OpenAtTheBin(mode);
        if (mode != Mode.Development)
        {
            Assert.Equal(new Vector3(0f, height, 0f), bin.itemLocalPosition);
            Assert.Equal((new Vector3(1.2f, 1.2f, 0f), 52), (bin.itemLocalScale, bin.itemSortingOrder));
        }
        var mouth = Where(ModeObjectNames.BinMouth);
        var release = bin.controller!.sounds!.Sounds[releaseSlot];
        var binned = new List<GameObject>();

        for (var i = 0; i < items; i++)
        {
            var item = Shell.Find($"RottenItem{i + 1}");
            // Into the mouth and on past it, the pointer still moving, then let go well away from the bin.
            _play.Pointer.Press(At(item.transform.position)).MoveTo(At(mouth), 10).MoveTo(At(mouth + new Vector3(-4f, 2.5f, 0f)), 8).Release();
            binned.Add(item);

            Assert.Same(bin.transform, item.transform.parent);
            Assert.Equal(bin.itemLocalPosition, item.transform.localPosition);
            var look = item.GetComponent<SpriteRenderer>()!;
            Assert.Equal(bin.itemSortingOrder, look.sortingOrder);
            Assert.Same(item.GetComponent<ItemSpritePair>()!.SpriteUp, look.sprite);
            Assert.False(release.isPlaying);
            Assert.Null(item.GetComponent<ItemDrag>());
        }

        // The bin leaves with every item in its mouth.
        var start = bin.transform.position;
        _play.Settle(2.5f);
        Assert.NotEqual(start, bin.transform.position);
        // Each item's "SetEffect" punch is over: it rests at the bin's scale for binned items.
        Assert.All(binned, item => Assert.Equal((bin.itemLocalPosition, bin.itemLocalScale), (item.transform.localPosition, item.transform.localScale)));
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }
}
