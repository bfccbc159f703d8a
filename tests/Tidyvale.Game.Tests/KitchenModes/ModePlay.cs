using Tidyvale.Game.Level_01;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Dev;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>A kitchen mode played by pointer only: drags of tools by their centre, waits on what the scene shows.</summary>
public sealed class ModePlay : IDisposable
{
    public const int LoadingFrames = 900;
    public GameWorld World { get; } = new(() => DevBuildList.Create());
    public TestPointer Pointer { get; }

    /// <summary>Every sound started in the run; a mode's bank names its slots once <see cref="Listen"/> has seen it.</summary>
    public HeardSounds Heard { get; }

    public ModePlay()
    {
        Pointer = World.Pointer;
        Heard = HeardSounds.Install();
    }

    /// <summary>Names the bank's slots on its clips, so the sounds heard from now on tell their slot.</summary>
    public static void Listen(Game.Level_01.Common.ModeSoundBank bank) => HeardSounds.NameSlots(bank);

    /// <summary>The line at the top, as the player reads it: empty while its plate is hidden; a plate shown with no words reads as such.</summary>
    public static string HintOf(Text? hint)
    {
        if (hint is null || !hint.transform.parent!.gameObject.activeInHierarchy) return "";
        return hint.text.Length > 0 ? hint.text : "(an empty plate)";
    }

    /// <summary>Runs frames until the player would see it; fails with what was not seen.</summary>
    public void See(Func<bool> seen, string what, int frames = 1500) => Seen.Until(World, seen, what, frames);

    public void Dispose() => World.Dispose();

    public static Vector2 At(Vector3 world) => TestPointer.ScreenOfWorld(world);
    public static Vector3 Where(string name) => Shell.Find(name).transform.position;

    public void WaitFor(Func<bool> condition, int frames = 900) => World.Runtime.RunUntil(condition, frames);

    public void Settle(float seconds = 0.7f) => World.Runtime.RunSeconds(seconds);

    public void Arrive(string scene)
    {
        WaitFor(() => Shell.ActiveScene == scene, LoadingFrames);
        World.Step(2);
    }

    /// <summary>Opens the hub with the given progress and plays its mode.</summary>
    public void FromHub(string mode)
    {
        Shell.StartAt(World, KitchenHubScene.Path);
        Pointer.Click(Shell.Find(KitchenHubNames.Play));
        Arrive(mode);
    }

    /// <summary>Waits for the object to show and its holder to slide in, then drags it by its centre to a point.</summary>
    public void DragTool(string tool, Vector3 to, int steps = 12)
    {
        WaitFor(() => GameObject.Find(tool) is not null);
        Settle();
        Pointer.Press(At(Where(tool))).MoveTo(At(to), steps).Hold(2).Release();
    }

    /// <summary>Rubs a tool so that its trigger (at offset from the tool) passes over every point, then lets go.</summary>
    public void Rub(string tool, string triggerName, IEnumerable<Vector3> points)
    {
        WaitFor(() => GameObject.Find(tool) is not null);
        Settle();
        var trigger = Where(triggerName) - Where(tool);
        Pointer.Press(At(Where(tool)));
        foreach (var p in points) Pointer.MoveTo(At(p - trigger), 6).Hold(2);
        Pointer.Release();
    }

    public int Stored(string key) => World.StoreOnDisk().GetInt(key);
}
