namespace Tidyvale.Engine.Rendering;

/// <summary>
/// Named sorting layers, drawn in the order they were defined ("Default" first unless defined otherwise).
/// A name never defined sorts after every defined one.
/// </summary>
public static class SortingLayer
{
    private static readonly List<string> Layers = ["Default"];

    public static IReadOnlyList<string> layers => Layers;

    public static void Define(params string[] names)
    {
        Layers.Clear();
        Layers.AddRange(names);
        if (!Layers.Contains("Default")) Layers.Insert(0, "Default");
    }

    public static int GetLayerValueFromName(string name)
    {
        var i = Layers.IndexOf(name);
        return i >= 0 ? i : Layers.Count;
    }
}
