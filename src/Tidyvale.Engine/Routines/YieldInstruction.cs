namespace Tidyvale.Engine.Routines;

/// <summary>The closed set of things a routine may yield. Anything else is logged and treated as "next frame".</summary>
public abstract class YieldInstruction
{
    private protected YieldInstruction() { }
}

/// <summary>Resumes after the given seconds of game time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn (screen captures read the finished picture here).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>Resumes in the first frame (from the next one on) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Resumes in the first frame (from the next one on) in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>A wait whose end the yielded object decides (asynchronous loads use it).</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    protected CustomYieldInstruction() { }
    public abstract bool keepWaiting { get; }
}
