using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Consent;

/// <summary>
/// Development switch <c>TIDYVALE_CONSENT_DEMO</c>: "form" places the user in the European economic area, so
/// the kit's consent flow shows its form over the start scene and leaves it for the pointer to answer
/// ("accept" or "reject" have the world answer it after a second). Where the scene carries the ads facade, the
/// facade's start runs the flow; over any other scene the demo runs it. The outcome goes to the log.
/// </summary>
internal static class ConsentFormDemo
{
    public const string Variable = "TIDYVALE_CONSENT_DEMO";

    public static void StartIfAsked(GameRuntime runtime)
    {
        var answer = Environment.GetEnvironmentVariable(Variable) switch
        {
            "form" => "None",
            "accept" => "Accept",
            "reject" => "Reject",
            _ => null,
        };
        if (answer is null) return;
        var consent = StandInWorld.Of(runtime).Script.Consent;
        consent.Region = "EEA";
        consent.Answer = answer;
        // A scene that carries the ads facade: its start (once only) asks for consent after the dependency check.
        if (AdsManager.kit is { } kit)
        {
            kit.Initialize();
            return;
        }
        var host = new GameObject("Consent demo");
        host.AddComponent<MainThreadQueue>();
        host.AddComponent<AdmobConsentController>().GatherConsent(false, false, outcome => EngineDebug.Log("Consent demo: " + outcome));
    }

    /// <summary>Drains the kit's main-thread queue each frame, as the ads facade does in a full start.</summary>
    private sealed class MainThreadQueue : MonoBehaviour
    {
        private readonly ThreadDispatcher _drainer = new();

        protected override void Awake() => DontDestroyOnLoad(gameObject);

        protected override void LateUpdate() => _drainer.ExecuteEvents();
    }
}
