using System.Reflection;
using Tidyvale.Engine.Logging;
using Xunit.Sdk;

namespace Tidyvale.Testing;

/// <summary>
/// Fails a test on any warning or error line it did not declare with <see cref="LogWatch.Expect"/>, and on an
/// expected line that never came. Tests run strict: a name the scene lacks is an error (<see cref="Debug.StrictNames"/>).
/// Put on a test assembly: <c>[assembly: WatchLog]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class WatchLogAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        Debug.StrictNames = true;
        LogWatch.Begin($"{methodUnderTest.DeclaringType?.Name}.{methodUnderTest.Name}");
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (LogWatch.Finish() is { } report) throw new UnexpectedLogException(report);
    }

    /// <summary>
    /// Runs a body as a test of its own under the watch, before and after as the runner does (its lines are its
    /// own, not the calling test's); returns how the watch failed it, or null when it passed.
    /// </summary>
    public static string? Run(Action body)
    {
        var watch = new WatchLogAttribute();
        var method = body.Method;
        string? report = null;
        watch.Before(method);
        try
        {
            body();
        }
        finally
        {
            try { watch.After(method); }
            catch (UnexpectedLogException e) { report = e.Message; }
        }
        return report;
    }
}

/// <summary>A test logged what it did not expect, or not what it did.</summary>
public sealed class UnexpectedLogException(string report) : XunitException(report);
