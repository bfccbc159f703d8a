namespace Tidyvale.Engine.Tweens;

/// <summary>Restart jumps back to the start each loop; Yoyo plays every other loop backwards.</summary>
public enum LoopType { Restart, Yoyo }
