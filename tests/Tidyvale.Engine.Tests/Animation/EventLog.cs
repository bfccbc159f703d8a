/*
 * Records animation events in the order they arrive, so tests can compare whole sequences. Clips
 * name these private methods as strings, such as "Entered" or "TakeInt", so renaming one here
 * breaks the tests without a compile error.
 */
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Animation;

/// <summary>Receives animation events and writes each as "name" or "name:argument".</summary>
public sealed class EventLog : MonoBehaviour
{
    public List<string> Calls { get; } = new();

    private void A() => Calls.Add("A");
    private void B() => Calls.Add("B");
    private void C() => Calls.Add("C");
    private void Entered(string state) => Calls.Add($"Entered:{state}");
    private void TakeInt(int v) => Calls.Add($"TakeInt:{v}");
    private void TakeFloat(float v) => Calls.Add($"TakeFloat:{v}");
    private void TakeString(string v) => Calls.Add($"TakeString:{v}");
    private void TakeObject(object v) => Calls.Add($"TakeObject:{v}");
}
