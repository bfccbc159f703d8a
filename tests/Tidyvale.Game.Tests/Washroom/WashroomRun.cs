using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Washroom;

/// <summary>The real washroom scene, entered from the main menu with its own data folder; returns after the scene's first frame.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "What the run shows is read on the run a test drives, never without one.")]
public sealed class WashroomRun : IDisposable
{
    public WashroomRun()
    {
        World = Shell.World();
        Shell.StartAt(World, ScenePaths.Washroom);
        Pointer = new TestPointer(World.Runtime);
    }

    public GameWorld World { get; }
    public TestPointer Pointer { get; }
    public WashroomController Controller => EngineObject.FindObjectOfType<WashroomController>()!;
    public Popup Popup => Popup.Instance!;
    public bool PopupOpen => Popup.popup!.activeInHierarchy;
    public string Message => Popup.message!.text;

    public static string Entry(int index) => DialogueAsset.Shared.dialogues[index].message;

    public void StepSeconds(float seconds) => World.Runtime.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, int maxFrames = 1200) => World.Runtime.RunUntil(condition, maxFrames);

    public void Click(string name) => Pointer.Click(Shell.Find(name));

    public void Continue() => Click("ContinueButton");

    /// <summary>Runs to the next popup, checks its entry, and continues it.</summary>
    public void ContinuePopup(int entry)
    {
        RunUntil(() => PopupOpen);
        Assert.Equal(Entry(entry), Message);
        Continue();
    }

    public void Dispose() => World.Dispose();
}
