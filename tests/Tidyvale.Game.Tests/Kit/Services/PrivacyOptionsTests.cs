/*
 * Checks the settings screen's privacy button in a kit that has already been through its first
 * consent flow. StartKitAndOpenSettings brings the kit to that state for a given region; the tests
 * then call OpenSettings and look at the form, the controller's flags and what the analytics and
 * mediation services were told. The script's answer must change only after the helper returns,
 * since the first flow uses it too.
 */
using Tidyvale.Content.Kit;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Consent;

namespace Tidyvale.Game.Tests.Kit.Services;

/// <summary>The settings screen's privacy-options button and the form it reopens.</summary>
public sealed class PrivacyOptionsTests : IDisposable
{
    private readonly ServicesRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private ConsentFormView Form => ConsentSdk.Of(_rig.Runtime).Form;

    /// <summary>A started kit whose first consent flow has ended, and a settings screen with the button.</summary>
    private ConsentSettings StartKitAndOpenSettings(string region)
    {
        _rig.Script.Consent.Region = region;
        AdsManagerObject.Build().Initialize();
        // The flag rises when the first flow ends, whatever its result; the ninety frames after it
        // give the kit a second and a half to finish starting.
        _rig.RunUntil(() => AdmobConsentController.hasUserConsent);
        _rig.Step(90);
        var button = new GameObject("Privacy options");
        var settings = new GameObject("Settings").AddComponent<ConsentSettings>();
        // The button is handed over before the next frame, so the component has it when it decides
        // whether the button shows.
        settings.SettingsBtn = button;
        _rig.Step();
        return settings;
    }

    [Fact]
    public void In_the_area_the_button_shows_and_a_changed_answer_reaches_analytics_and_the_mediation_network()
    {
        var settings = StartKitAndOpenSettings("EEA");
        Assert.True(settings.SettingsBtn!.activeSelf);
        Assert.True(AdmobConsentController.isPersonalized);
        // The first form was answered by the script; from here on the reopened form waits for the
        // click below.
        _rig.Script.Consent.Answer = "None";

        settings.OpenSettings();
        // The second request comes while the first is still loading. The single toast checked
        // below shows that it started nothing of its own.
        settings.OpenSettings();
        _rig.RunUntil(() => Form.IsOpen);
        Assert.Equal(ConsentFormKind.PrivacyOptions, Form.Kind);
        var refuse = Form.RefuseButton;
        _rig.Pointer.Click(new Vector2(refuse.X + 30, refuse.Y + 30));
        _rig.Step(30);

        Assert.Single(_rig.StandIns.Toasts.History, t => t.Message == "Loading Consent!");
        Assert.False(AdmobConsentController.isPersonalized);
        // One refusal reaches the mediation network as two settings that point opposite ways:
        // do-not-sell on, user consent off.
        Assert.True(_rig.StandIns.Max.DoNotSell);
        Assert.False(_rig.StandIns.Max.HasUserConsent);
        Assert.Equal(Tidyvale.Platform.Analytics.ConsentStatus.Denied, AnalyticsService.Of(_rig.Runtime).Consent[ConsentType.AdPersonalization]);
        // Visibility follows the region and not the answer, so the user can still change their
        // mind after refusing.
        Assert.True(settings.SettingsBtn.activeSelf);
    }

    [Fact]
    public void Outside_the_area_the_button_is_hidden_and_a_form_asked_for_anyway_is_logged_and_changes_nothing()
    {
        LogWatch.Expect(LogLevel.Error, "[Consent] Failed to show privacy options with error : The privacy options form is not required here");
        var settings = StartKitAndOpenSettings("Other");
        Assert.False(settings.SettingsBtn!.activeSelf);

        // Called directly, since a hidden button cannot be pressed; the request must fail with a
        // logged error and open no form.
        settings.OpenSettings();
        _rig.Step(30);

        Assert.False(Form.IsOpen);
        Assert.True(GameWorld.Logged(LogLevel.Error, "[Consent] Failed to show privacy options with error : The privacy options form is not required here"));
        Assert.True(AdmobConsentController.isPersonalized);
        // The key is still missing, so the personalised flag above is the default and not a stored
        // answer.
        Assert.False(PlayerPrefs.HasKey("UMP_isPersonalized"));
    }
}
