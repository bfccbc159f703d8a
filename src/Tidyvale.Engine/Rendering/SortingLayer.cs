namespace Tidyvale.Engine.Rendering;

/// <summary>
/// Named sorting layers, drawn in the order they were defined ("Default" first unless defined otherwise).
/// A name never defined sorts after every defined one. The layers a game defines follow the flow that defined
/// them (the game's start, or a test's own when tests run side by side).
/// </summary>
public static class SortingLayer
{
    private static readonly string[] DefaultLayers = ["Default"];
    private static readonly Threading.Internal.FlowStatic<string[]> Defined = new();

    private static string[] Layers => Defined.Value ?? DefaultLayers;

    public static IReadOnlyList<string> layers => Layers;

    public static void Define(params string[] names)
    {
        var layers = names.ToList();
        if (!layers.Contains("Default")) layers.Insert(0, "Default");
        Defined.Value = [.. layers];
    }

    public static int GetLayerValueFromName(string name)
    {
        var i = Array.IndexOf(Layers, name);
        return i >= 0 ? i : Layers.Length;
    }
}
