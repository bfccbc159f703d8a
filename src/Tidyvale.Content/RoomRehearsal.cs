using System.Diagnostics;
using Tidyvale.Engine;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content;

/// <summary>
/// While the splash shows its bar, opens each room once in a runtime of its own that is then thrown away (its
/// own scratch data folder, no sound, no ad world; the room opened on its own, without the menu's services),
/// so that whatever a room costs only the first time in a
/// process (compiling its building and scripts, first uses of the libraries under them, its art read into
/// the caches) is paid there, not in the frame that opens the room for the player. One room per frame keeps
/// the splash's frames short; the player's own runtime is untouched and current again after each. The art a
/// rehearsal made is let go again (it is in the art cache, read back when the room opens), so the rooms' pixels
/// are not all held from the start, except the bedroom's: every new player opens it first, and its art is the
/// most (about 90 MB of pixels), more than reading it back while the room opens fits in a frame.
/// </summary>
public sealed class RoomRehearsal(Func<SceneCatalog> catalog)
{
    /// <summary>Frames each room is played: the one that builds it and the next ones (scripts start, the start picture is kept).</summary>
    private const int Frames = 3;

    /// <summary>The rooms rehearsed, in order: the level list's rooms and the kitchen hub.</summary>
    public static readonly string[] Rooms = [ScenePaths.Bedroom, ScenePaths.Washroom, ScenePaths.KitchenRoom, ScenePaths.KitchenHub];

    /// <summary>The room whose art stays in memory after its rehearsal.</summary>
    public const string ArtKeptFor = ScenePaths.Bedroom;

    private readonly Stopwatch _spent = new();
    private int _next;

    public bool Done => _next >= Rooms.Length;

    /// <summary>Rehearses the next room and says which; call between two frames of the player's runtime.</summary>
    public string RehearseNext()
    {
        if (Done) return "";
        var room = Rooms[_next++];
        Rehearse(room);
        if (Done)
        {
            // The rehearsals' scenes and let-go art are garbage now: collected and given back while the splash
            // still shows, rather than held by the process or collected in the middle of play.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            EngineDebug.Log($"Startup: {Rooms.Length} rooms rehearsed during the splash in {_spent.ElapsedMilliseconds} ms");
        }
        return room;
    }

    /// <summary>Opens one room in a throwaway runtime and plays its first frames.</summary>
    public void Rehearse(string room)
    {
        _spent.Start();
        var problems = 0;
        var art = Assets.ArtLibrary.Shared;
        var held = art.Held();
        using (var rehearsal = new GameRuntime(catalog()))
        {
            // Only this runtime's lines are held back: the room says the same again when the player opens it.
            EngineDebug.Sink = entry => { if (entry.Level != LogLevel.Info) problems++; };
            rehearsal.Start(room);
            rehearsal.Run(Frames);
        }
        if (room != ArtKeptFor) art.Forget(held);
        _spent.Stop();
        if (problems > 0) EngineDebug.LogWarning($"Startup: rehearsing {room} logged {problems} warning or error line(s); they come again when it opens");
    }
}
