using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tidyvale.Content.Assets;
using Tidyvale.Content.Dialogue;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Startup;

/// <summary>
/// Prepares on a background thread, while the first scenes show, what the first visit of a room would
/// otherwise make in the frame that opens it: the popups' dialogue read and parsed, the SVG library readied,
/// the game's own code compiled, and (on a first start) every drawing not yet in the art cache rasterised
/// into it, so no room draws its art as it opens. Compiling initialises no type and runs no game code.
/// </summary>
internal static class BackgroundWarmup
{
    private const string Prefix = "Tidyvale";

    public static void Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Warm-up", Priority = ThreadPriority.Lowest };
        thread.Start();
    }

    private static void Run()
    {
        var watch = Stopwatch.StartNew();
        ArtLibrary.Shared.WarmUpRasteriser(onlyIfCacheIsEmpty: false);
        try
        {
            DialogueAsset.Preload();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            // Left for the first room, whose own load of it reports the problem where it matters.
        }
        var count = 0;
        foreach (var assembly in GameAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
                foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        count++;
                    }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or MissingMethodException)
                    {
                        // Not compilable on its own (an open generic form); it compiles on first use instead.
                    }
                }
            }
        }
        var compiled = watch.ElapsedMilliseconds;
        var stored = ArtLibrary.Shared.FillCache();
        EngineDebug.Log($"Startup: in the background, the dialogue read and {count} methods of the game compiled in {compiled} ms, {stored} drawings added to the art cache in {watch.ElapsedMilliseconds - compiled} ms");
    }

    /// <summary>The host and every game assembly it references, directly or not.</summary>
    private static List<Assembly> GameAssemblies()
    {
        var found = new List<Assembly> { typeof(BackgroundWarmup).Assembly };
        for (var i = 0; i < found.Count; i++)
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (name.Name?.StartsWith(Prefix, StringComparison.Ordinal) != true || found.Exists(a => a.GetName().Name == name.Name)) continue;
                found.Add(Assembly.Load(name));
            }
        return found;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
