namespace Tidyvale.Engine.Input;

/// <summary>Marker of the pointer handlers below; the event system finds the nearest one up the tree.</summary>
public interface IEventSystemHandler;
