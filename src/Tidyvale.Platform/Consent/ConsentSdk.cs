using Tidyvale.Engine;
using Tidyvale.Platform.Preferences;
using Tidyvale.Platform.Threading;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Consent;

/// <summary>
/// The consent-management SDK stand-in (TCF 2). An update places the user by the world's region; in the
/// area a form is required until it has been answered once, and the answer is kept in the default
/// preferences as TCF values, so later runs need no form. Forms are drawn over the game and take the
/// application's focus while they are up; the world answers them after a while, or the player does with
/// the pointer. Every callback arrives on the SDK's own thread.
/// </summary>
public sealed class ConsentSdk
{
    private readonly GameRuntime _runtime;
    private readonly ConsentScript _script;
    private readonly SdkThread _thread;
    private readonly DefaultPreferences _preferences;
    private readonly object _gate = new();
    private ConsentStatus _status = ConsentStatus.Unknown;
    private string _region = "Other";

    private ConsentSdk(GameRuntime runtime, StandInWorld world)
    {
        _runtime = runtime;
        _script = world.Script.Consent;
        _thread = world.CreateThread("Consent");
        _preferences = DefaultPreferences.Of(runtime);
        Form = new ConsentFormView(runtime, Answered);
    }

    /// <summary>The SDK of <paramref name="runtime"/>, made with its world on first use.</summary>
    public static ConsentSdk Of(GameRuntime runtime) =>
        runtime.Service(static rt => new ConsentSdk(rt, StandInWorld.Of(rt)));

    public static ConsentSdk Current => Of(GameRuntime.Current);

    /// <summary>The form on screen, if any (tests find its buttons here).</summary>
    public ConsentFormView Form { get; }

    public ConsentStatus Status
    {
        get { lock (_gate) return _status; }
    }

    /// <summary>Ads may be requested: consent is not needed here, or it has been given an answer.</summary>
    public bool CanRequestAds() => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus
    {
        get
        {
            lock (_gate)
            {
                if (_status == ConsentStatus.Unknown) return PrivacyOptionsRequirementStatus.Unknown;
                return _region == "EEA" ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired;
            }
        }
    }

    /// <summary>Brings the consent information up to date; calls back once, with an error or none.</summary>
    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(onUpdated);
        var geography = parameters.ConsentDebugSettings?.DebugGeography ?? DebugGeography.Disabled;
        _thread.Post(() =>
        {
            if (_script.UpdateError is { } error)
            {
                onUpdated(new FormError(2, error));
                return;
            }
            var region = geography switch
            {
                DebugGeography.Eea => "EEA",
                DebugGeography.NotEea => "Other",
                _ => _script.Region,
            };
            var answered = _preferences.HasKey(TcfKeys.PurposeConsents);
            lock (_gate)
            {
                _region = region;
                _status = region != "EEA" ? ConsentStatus.NotRequired : answered ? ConsentStatus.Obtained : ConsentStatus.Required;
            }
            if (region != "EEA" && !answered)
                _preferences.Commit([], [new(TcfKeys.GdprApplies, 0)]);
            onUpdated(null);
        }, _script.UpdateSeconds);
    }

    /// <summary>Shows the consent form when one is required; calls back once it is answered, or at once when none is needed.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (Status != ConsentStatus.Required)
        {
            _thread.Post(() => onDismissed(null));
            return;
        }
        Show(ConsentFormKind.Consent, onDismissed);
    }

    /// <summary>Shows the privacy-options form where the user may change an earlier answer; calls back on dismissal.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            _thread.Post(() => onDismissed(new FormError(3, "The privacy options form is not required here")));
            return;
        }
        Show(ConsentFormKind.PrivacyOptions, onDismissed);
    }

    private void Show(ConsentFormKind kind, Action<FormError?> onDismissed)
    {
        if (_script.FormError is { } error)
        {
            _thread.Post(() => onDismissed(new FormError(1, error)), 0.2);
            return;
        }
        _runtime.MainThreadContext.Post(_ =>
        {
            if (Form.Open(kind, onDismissed) is not { } shown)
            {
                _thread.Post(() => onDismissed(new FormError(4, "A form is already on screen")));
                return;
            }
            // The form is an activity of its own: the game loses the focus while it is up.
            _runtime.SetFocus(false);
            if (_script.Answer is "Accept" or "Reject")
            {
                var consent = _script.Answer == "Accept";
                _thread.Post(() => _runtime.MainThreadContext.Post(_ => Form.Answer(consent, shown), null), _script.FormSeconds);
            }
        }, null);
    }

    /// <summary>The form was answered (main thread): store the TCF values, give the focus back, call back.</summary>
    private void Answered(bool consent, Action<FormError?> onDismissed)
    {
        var purposes = _script.PurposeConsents ?? (consent ? TcfKeys.AllGranted : TcfKeys.AllRefused);
        var saved = _preferences.Commit(
            [new(TcfKeys.PurposeConsents, purposes)],
            [new(TcfKeys.GdprApplies, _script.GdprApplies ?? 1)]);
        lock (_gate) _status = ConsentStatus.Obtained;
        _runtime.SetFocus(true);
        _thread.Post(() => onDismissed(saved ? null : new FormError(5, "The consent values could not be stored")));
    }
}
