using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Consent;

/// <summary>
/// Development switch <c>TIDYVALE_CONSENT_DEMO</c>: "form" runs the kit's consent flow over the start scene
/// as a user in the European economic area would meet it, and leaves the form for the pointer to answer
/// ("accept" or "reject" have the world answer it after a second). The outcome goes to the log.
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
