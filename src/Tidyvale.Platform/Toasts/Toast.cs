namespace Tidyvale.Platform.Toasts;

/// <summary>One toast: its text, its length and when it is on screen (real-time seconds).</summary>
public readonly record struct Toast(string Message, bool IsLong, double From, double Until);
