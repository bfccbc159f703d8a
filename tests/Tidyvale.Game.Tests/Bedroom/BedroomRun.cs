using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>
/// The real bedroom scene in a development run (its shortcuts through the window, sofa and floor are there),
/// entered from the main menu with its own data folder. Returns after the scene's first frame.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "What the run shows is read on the run a test drives, never without one.")]
public sealed class BedroomRun : IDisposable
{
    public const float IntroSeconds = BedRoomController.WindSeconds + BedRoomController.ShiverSeconds;

    public BedroomRun()
    {
        World = Shell.World();
        World.Services.IsDevelopmentBuild = true;
        Shell.StartAt(World, ScenePaths.Bedroom);
        Pointer = new TestPointer(World.Runtime);
    }

    public GameWorld World { get; }
    public TestPointer Pointer { get; }
    public BedRoomController Controller => BedRoomController.Instance!;
    public WallWorking Wall => EngineObject.FindObjectOfType<WallWorking>()!;
    public Rubsheet WallSurface => Wall.rubsheetManager!.Card!;
    public FillAmount Bar => Controller.fillAmount!;
    public Popup Popup => Popup.Instance!;
    public bool PopupOpen => Popup.popup!.activeInHierarchy;
    public string Message => Popup.message!.text;
    public bool Cheering => Controller.characterAnim!.GetBool(BedRoomController.HappyParameter);
    /// <summary>The before picture's file, once the writes still on their way (it is saved off the frame loop) have landed.</summary>
    public string DirtFile
    {
        get
        {
            World.Runtime.Files.Flush();
            return Path.Combine(World.Folder, BedRoomController.DirtFileName);
        }
    }

    public static string Entry(int index) => DialogueAsset.Shared.dialogues[index].message;

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.Runtime.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, int maxFrames = 1200) => World.Runtime.RunUntil(condition, maxFrames);

    public void Click(string name) => Pointer.Click(Shell.Find(name));

    public void Continue() => Click("ContinueButton");

    /// <summary>Plays the intro until its popup is open, then continues it.</summary>
    public void PastIntro()
    {
        RunUntil(() => PopupOpen);
        Continue();
    }

    /// <summary>Runs the transition bar to full and stops in the frame the cheer begins.</summary>
    public void UntilCheer()
    {
        GameTime.timeScale = 1f;
        RunUntil(() => Cheering);
    }

    public void Dispose() => World.Dispose();
}
