/*
 * Runs the consent controller's flow against a scripted consent SDK and checks what it leaves
 * behind: the outcome message, the controller's static flags, the stored preferences and the time
 * scale. A test first fills in the rig's script (region, answer, errors, purpose string), because
 * the flow reads it as it goes. It then either calls Gather, which runs a flow to its end, or
 * calls GatherConsent directly so that it can act while the form is still open. Time passes only
 * through the rig's steps, with sixty frames taken as one second.
 */
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Consent;
using Tidyvale.Platform.Preferences;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit.Services;

/// <summary>The consent flow against the consent SDK stand-in: outcomes, stored flags, the purpose test and the focus pause.</summary>
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts on
    /// its own rig and Dispose ends it with the row.
    /// </summary>
    private readonly ServicesRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up through the rig's runtime at each use and not kept in a field, so no view is
    /// carried over a Restart.
    /// </summary>
    private ConsentFormView Form => ConsentSdk.Of(_rig.Runtime).Form;

    private static AdmobConsentController NewController() => new GameObject("Consent").AddComponent<AdmobConsentController>();

    /// <summary>Runs one consent flow to its outcome; tells whether the form was on screen at any frame.</summary>
    private (string outcome, bool formShown) Gather()
    {
        // A null outcome doubles as the sign that the flow is still running, so the wait below
        // relies on the controller completing with a non-null message.
        var controller = NewController();
        string? outcome = null;
        var formShown = false;
        var onMainThread = false;
        // The thread is read inside the callback, together with the message; read after the wait
        // it would only describe the test's own thread.
        controller.GatherConsent(false, false, m => (outcome, onMainThread) = (m, Tidyvale.Engine.Threading.MainThread.IsCurrent));
        // The form is sampled before the outcome is tested, and ORed in, so a form that opened and
        // closed again before the end still counts as shown.
        _rig.RunUntil(() =>
        {
            formShown |= Form.IsOpen;
            return outcome is not null;
        });
        // The SDK answers on its own thread; the flow, its store writes and the time-scale change, runs on the main thread.
        Assert.True(onMainThread);
        return (outcome!, formShown);
    }

    /// <summary>
    /// Outside the area no form comes up, so the scripted answer makes no difference: both "Other"
    /// rows end with personalised ads on. Inside it, accepting and refusing end with the same
    /// success message, and only the personalised flag tells them apart.
    /// </summary>
    [Theory]
    [InlineData("Other", "Accept", "Consent CanRequestAds", false, true, false)]
    [InlineData("Other", "Reject", "Consent CanRequestAds", false, true, false)]
    [InlineData("EEA", "Accept", "Consent Obtained Successfully", true, true, true)]
    [InlineData("EEA", "Reject", "Consent Obtained Successfully", true, false, true)]
    public void Each_region_and_answer_ends_in_its_outcome_and_flags(string region, string answer, string expected, bool form, bool personalised, bool eurArea)
    {
        _rig.Script.Consent.Region = region;
        _rig.Script.Consent.Answer = answer;

        var (outcome, formShown) = Gather();

        Assert.Equal(expected, outcome);
        Assert.Equal(form, formShown);
        Assert.Equal(personalised, AdmobConsentController.isPersonalized);
        Assert.Equal(eurArea, AdmobConsentController.isEurArea);
        // This holds in the "Reject" row too: the flag marks a flow that has ended, not a user who
        // agreed.
        Assert.True(AdmobConsentController.hasUserConsent);
        Assert.Equal(1, PlayerPrefs.GetInt("UMP_initializeAds"));
        // Without a form the purpose test does not run, so nothing is stored for it.
        Assert.Equal(form, PlayerPrefs.HasKey("UMP_isPersonalized"));
    }

    /// <summary>
    /// The rows fix the rule: at least ten characters, each 0 or 1, with purposes 1, 7 and 10
    /// granted. Purpose n is the n-th character, so "1111011011" has zeros at 5 and 8 and still
    /// passes. "yes" and the nine ones fail on length alone and bring no warning; "11111x11111" and
    /// "1111 111111" are long enough, so their odd character is reported.
    /// </summary>
    [Theory]
    [InlineData("11111111111", true)]
    [InlineData("1111111111", true)]
    [InlineData("1111011011", true)]      // purposes 5 and 8 refused: not needed for personalised ads
    [InlineData("1111111110", false)]     // purpose 10 refused
    [InlineData("0111111111", false)]     // purpose 1 refused
    [InlineData("1111110111", false)]     // purpose 7 refused
    [InlineData("111111111", false)]      // nine characters: too short
    [InlineData("", false)]
    [InlineData("11111x11111", false)]    // not a purpose string, though the purposes tested read 1
    [InlineData("1111 111111", false)]
    [InlineData("yes", false)]
    public void The_purpose_string_decides_personalised_ads(string purposes, bool personalised)
    {
        // A string long enough to test, but of other characters than 0 and 1, is said to be no purpose string.
        if (purposes.Length >= 10 && purposes.Any(c => c is not ('0' or '1'))) LogWatch.Expect(LogLevel.Warning, "[Consent] PurposeConsents is not a TCF purpose string; ads are not personalised");
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.PurposeConsents = purposes;

        var (outcome, _) = Gather();

        Assert.Equal("Consent Obtained Successfully", outcome);
        Assert.Equal(personalised, AdmobConsentController.isPersonalized);
        // The default of -1 separates a stored refusal (0) from a key that was never written.
        Assert.Equal(personalised ? 1 : 0, PlayerPrefs.GetInt("UMP_isPersonalized", -1));
        Assert.True(GameWorld.Logged(LogLevel.Info, $"[Consent] PurposeConsents = {purposes}, gdprApplies = 1"));
    }

    [Fact]
    public void The_TCF_values_live_in_the_default_preferences_file_and_a_later_run_needs_no_form()
    {
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.Answer = "Reject";
        Gather();
        var preferences = Path.Combine(_rig.World.Folder, DefaultPreferences.FileName);
        // The replacement puts a space after the colon where there is none, so the check holds for
        // compact and for indented JSON. A refusal is stored as eleven zeros.
        Assert.Contains("\"IABTCF_PurposeConsents\": \"00000000000\"", File.ReadAllText(preferences).Replace("\":\"", "\": \""));
        // The consent values must stay out of the game's own store; they belong to the default
        // preferences file alone.
        Assert.False(_rig.World.StoreOnDisk().HasKey("IABTCF_PurposeConsents"));

        // The second flow finds the answer already given: it ends with the message of a run
        // without a form, yet the refusal still holds.
        _rig.Restart();
        var (outcome, formShown) = Gather();

        Assert.Equal("Consent CanRequestAds", outcome);
        Assert.False(formShown);
        Assert.False(AdmobConsentController.isPersonalized);
    }

    [Fact]
    public void A_form_in_the_area_whose_gdprApplies_reads_0_stores_outside_the_area_and_still_tests_the_purposes()
    {
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.GdprApplies = 0;
        // Seeded with the opposite of the expected value, so the 0 read below can only come from
        // the flow writing it.
        PlayerPrefs.SetInt("UMP_isEurArea", 1);

        Gather();

        Assert.Equal(0, PlayerPrefs.GetInt("UMP_isEurArea", -1));
        // Had the purpose test been skipped because gdprApplies is 0, the key would be missing and
        // this would read -1.
        Assert.Equal(1, PlayerPrefs.GetInt("UMP_isPersonalized", -1));
    }

    /// <summary>
    /// The two rows fail at different steps, before the form is asked for and when it should show.
    /// The prefix of the message, UpdateError or ShowError, tells which one it was.
    /// </summary>
    [Theory]
    [InlineData("update", "Consent UpdateError : No connection to the consent service")]
    [InlineData("form", "Consent ShowError : No connection to the consent service")]
    public void A_failed_update_or_form_completes_with_its_message_and_keeps_the_stored_flags(string failing, string expected)
    {
        _rig.Script.Consent.Region = "EEA";
        if (failing == "update") _rig.Script.Consent.UpdateError = "No connection to the consent service";
        else _rig.Script.Consent.FormError = "No connection to the consent service";
        // Both seeds are the reverse of what a flow outside the area ends with (personalised, not
        // in the area), so flags reset to those values would be noticed.
        PlayerPrefs.SetInt("UMP_isPersonalized", 0);
        PlayerPrefs.SetInt("UMP_isEurArea", 1);

        var (outcome, formShown) = Gather();

        Assert.Equal(expected, outcome);
        Assert.False(formShown);
        Assert.False(AdmobConsentController.isPersonalized);
        Assert.True(AdmobConsentController.isEurArea);
        // A failed flow raises this flag as well, so code waiting on it goes on after an error and
        // does not hang.
        Assert.True(AdmobConsentController.hasUserConsent);
    }

    [Fact]
    public void The_form_stops_the_game_while_it_has_the_focus_and_the_earlier_time_scale_returns_when_answered_with_the_pointer()
    {
        _rig.Script.Consent.Region = "EEA";
        // With "None" the script gives no answer, so the form stays open until the test clicks it.
        _rig.Script.Consent.Answer = "None";
        _rig.Step();
        // Half speed, not 1, so that restoring the earlier value can be told from a plain reset to
        // normal speed.
        Time.timeScale = 0.5f;
        var controller = NewController();
        string? outcome = null;
        controller.GatherConsent(false, false, m => outcome = m);

        _rig.RunUntil(() => Form.IsOpen);
        // Two seconds of frames go by with the game stopped: the time scale must stay at 0 and no
        // outcome may arrive by itself.
        _rig.Step(120);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(GameWorld.Logged(LogLevel.Info, "[AppCycle] TimeScale : 0"));
        Assert.Null(outcome);

        var button = Form.ConsentButton;
        // The rectangle gives a corner and a size, so adding half of each size hits the middle of
        // the button.
        _rig.Pointer.Click(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        _rig.RunUntil(() => outcome is not null);

        Assert.Equal("Consent Obtained Successfully", outcome);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(GameWorld.Logged(LogLevel.Info, "[AppCycle] TimeScale : 0.5"));
        Assert.True(AdmobConsentController.isPersonalized);
    }

    [Theory]
    [InlineData("EEA", true)]    // the form failed to show: the flow ended without the focus ever leaving
    [InlineData("EEA", false)]   // the form came and went
    public void A_loss_of_focus_after_the_flow_has_completed_leaves_the_time_scale_alone(string region, bool formFails)
    {
        _rig.Script.Consent.Region = region;
        if (formFails) _rig.Script.Consent.FormError = "Form unavailable";

        Gather();
        // The focus goes only after the flow has reported its outcome. A pause still armed from
        // the flow would set the time scale to 0 within the ten frames that follow.
        _rig.Runtime.SetFocus(false);
        _rig.Step(10);

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_form_takes_the_presses_meant_for_the_game_under_it_until_it_is_answered()
    {
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.Answer = "None";
        var canvas = new GameObject("Canvas", null, ui: true).AddComponent<Canvas>();
        // The game's button is 1920 by 1080, large enough to lie under each point clicked below;
        // without the form in the way it would count those presses.
        var under = new GameObject("Play", canvas.transform, ui: true);
        ((RectTransform)under.transform).sizeDelta = new Vector2(1920, 1080);
        under.AddComponent<Image>();
        var clicks = 0;
        under.AddComponent<Button>().onClick.AddConfiguredListener(() => clicks++);
        var controller = NewController();
        string? outcome = null;
        controller.GatherConsent(false, false, m => outcome = m);
        _rig.RunUntil(() => Form.IsOpen);

        var refuse = Form.RefuseButton;
        var card = Form.CardRect;
        // One press beside the card and one on the card but off its buttons: neither may answer
        // the form or fall through to the game.
        _rig.Pointer.Click(new Vector2(100, 100)).Click(new Vector2(card.X + 40, card.Y + card.Height / 2));
        Assert.True(Form.IsOpen);
        _rig.Pointer.Click(new Vector2(refuse.X + 20, refuse.Y + 20));
        _rig.RunUntil(() => outcome is not null);

        Assert.Equal(0, clicks);
        Assert.False(AdmobConsentController.isPersonalized);
        // The same point as the first press now reaches the game's button, which proves that the
        // zero above came from the form and not from a badly placed button.
        _rig.Pointer.Click(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void While_the_form_waits_for_an_answer_the_kits_consent_watchdog_stands_still_and_the_answer_starts_the_networks()
    {
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.Answer = "None";
        // Here the whole kit starts through the facade, so the controller runs under the kit's own
        // watchdog and not alone as in the other tests.
        var facade = Tidyvale.Content.Kit.AdsManagerObject.Build();
        facade.Initialize();
        _rig.RunUntil(() => Form.IsOpen);

        // Forty seconds of frames without an answer. The watchdog must not log its skip, and the
        // mediation network must not start before the user has decided.
        _rig.Step(40 * 60);
        Assert.False(GameWorld.Logged(LogLevel.Info, "[Consent] Consent Skipped"));
        Assert.False(_rig.StandIns.Max.IsStarted);

        var button = Form.ConsentButton;
        _rig.Pointer.Click(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        // Two seconds for the answer to travel from the form through the flow to the start of the
        // networks.
        _rig.Step(120);

        Assert.True(GameWorld.Logged(LogLevel.Info, "[Consent] Consent Obtained Successfully"));
        Assert.True(_rig.StandIns.Max.IsStarted);
        Assert.Equal(1f, Time.timeScale);
    }
}
