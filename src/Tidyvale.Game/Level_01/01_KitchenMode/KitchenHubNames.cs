namespace Tidyvale.Game.Level_01;

/// <summary>
/// The kitchen hub's names and list places, shared by its scene (which builds the clean and dirty kitchen in
/// layers and names its buttons), its script (which switches the layers by stage), its walkthrough and its tests.
/// </summary>
public static class KitchenHubNames
{
    public const string Play = "PlayButton", Next = "NextButton", LoadingPanel = "KitchenLoading";

    /// <summary>The kitchen's sink and stove as the hub shows them, old until their mode is done, then new.</summary>
    public const string OldSink = "OldSink", NewSink = "NewSink", OldStove = "OldStove", NewStove = "NewStove";

    /// <summary>
    /// Places in <c>CleanKitchen_OBJs</c>: the finishing touches of the last stage (0-3, 5, 7), the new sink and
    /// stove, and the clean table, whose children (baby chair, decoration, cushions) show with it.
    /// </summary>
    public static class Clean
    {
        public const int Count = 12;
        public const int Backsplash = 0, Shelf = 1, Plant = 2, Lamp = 3, NewSink = 4, Curtains = 5, NewStove = 6, Clock = 7;
        public const int Table = 8, BabyChair = 9, Decoration = 10, Cushions = 11;
    }

    /// <summary>
    /// Places in <c>DirtyKitchen_OBJs</c>: the grime over the whole room (with the specks on it), the old sink,
    /// stove and table, and the puddle by the sink.
    /// </summary>
    public static class Dirty
    {
        public const int Count = 22;
        public const int Grime = 0, OldSink = 5, OldStove = 8, OldTable = 11, TableClutter = 12, SinkPuddle = 21;
    }
}
