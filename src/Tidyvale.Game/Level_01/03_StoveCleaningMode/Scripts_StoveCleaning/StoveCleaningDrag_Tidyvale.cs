using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Stove;

/// <summary>
/// The stove's tool drag. The air blower, sponge and brush form one chain (the sponge and brush each serve
/// five fungus spots and stay in hand); the other rows stand alone. The stove button fills three sockets,
/// marking each itself.
/// </summary>
public sealed class StoveCleaningDrag_Tidyvale : ToolDrag
{
    protected override void Start()
    {
        var mode = StoveCleaning_Tidyvale.instance!;
        controller = mode;
        var n = mode.DragItems_Name;
        var t = mode.DragItem_TargetOjects;
        string Flag(int k) => StoveCleaningManager_VQ.ItemFlag(k);
        DropRow Row(int tool, int target, Action step) => new(n[tool], t[target], Flag(tool + 1), step);
        IReadOnlyList<DropSpot> Spots(int tool, int firstTarget, IReadOnlyList<Action> steps) =>
            steps.Select((step, j) => new DropSpot(t[firstTarget + j], StoveCleaningManager_VQ.SpotFlag(tool, j + 1), step)).ToList();
        rows =
        [
            new DropChain(
            [
                Row(0, 0, mode.Item_1_Dragged),
                new SpotsDropRow(n[1], Flag(2), Spots(2, 1, [mode.ShowBubblesOn_Fungus1, mode.ShowBubblesOn_Fungus2, mode.ShowBubblesOn_Fungus3, mode.ShowBubblesOn_Fungus4, mode.ShowBubblesOn_Fungus5])),
                new SpotsDropRow(n[2], Flag(3), Spots(3, 1, [mode.HideBubblesOn_Fungus1, mode.HideBubblesOn_Fungus2, mode.HideBubblesOn_Fungus3, mode.HideBubblesOn_Fungus4, mode.HideBubblesOn_Fungus5])),
            ]),
            Row(3, 6, mode.Item_4_Dragged),
            Row(4, 6, mode.Item_5_Dragged),
            new DropRow(n[6], t[6], Flag(7), mode.Item_7_Dragged),
            new SpotsDropRow(n[7], Flag(8), Spots(8, 7, [mode.Item_8_Dragged_1, mode.Item_8_Dragged_2, mode.Item_8_Dragged_3]), SetsSpotFlag: true),
            new DropRow(n[8], t[10], Flag(9), mode.Item_9_Dragged),
            new DropRow(n[9], t[11], Flag(10), mode.Item_10_Dragged),
            new DropRow(n[10], t[6], Flag(11), mode.Item_11_Dragged),
        ];
    }
}
