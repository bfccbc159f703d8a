using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Consent;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit.Services;

/// <summary>The main menu's settings panel carries the privacy-options button, shown only where consent law asks for it.</summary>
public sealed class SettingsPanelPrivacyTests
{
    [Theory]
    [InlineData("EEA", true)]
    [InlineData("Other", false)]
    public void The_settings_panel_offers_the_privacy_options_form_in_the_area(string region, bool offered)
    {
        var script = new WorldScript { Consent = { Region = region } };
        using var world = Shell.World(script);
        // A player who accepted the policy and answered the consent form on an earlier start.
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, ScenePaths.MainMenu);
        world.Runtime.RunUntil(() => AdmobConsentController.hasUserConsent, maxFrames: 600);
        world.Step(30);

        world.Pointer.Click(Shell.Find("SettingsButton"));
        var row = Shell.Child("Body", "PrivacyRow");
        Assert.Equal(offered, row.activeSelf);
        if (!offered) return;

        world.Pointer.Click(row.transform.Find("PrivacyOptionsButton")!.gameObject);
        var form = ConsentSdk.Of(world.Runtime).Form;
        world.Runtime.RunUntil(() => form.IsOpen, maxFrames: 300);
        Assert.Equal(ConsentFormKind.PrivacyOptions, form.Kind);
        Assert.Single(StandInWorld.Of(world.Runtime).Toasts.History, t => t.Message == "Loading Consent!");
    }
}
