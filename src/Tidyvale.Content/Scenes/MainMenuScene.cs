/*
 * Lays out the main menu on one canvas and connects its buttons to a MainMenu component, which
 * carries out what they ask for. Build runs the stages in a needed order: the background stage
 * creates the canvas and the MainMenu component, the buttons and the settings panel are then
 * placed on that canvas, and the wiring comes last because it reads the fields the earlier stages
 * filled.
 */
using Tidyvale.Game.Scripts;

namespace Tidyvale.Content.Scenes;

/// <summary>
/// The main menu, the first scene of the game: it creates the persistent services, and its buttons lead to
/// the bedroom, the level list and the room picker through the loading scene. The settings panel opens over it.
/// </summary>
public sealed class MainMenuScene
{
    public const string Path = ScenePaths.MainMenu;

    private const string Background = "Art/Menu/MenuBackground.svg";
    private const string Title = "Art/Menu/TitleLogo.svg";
    private const string BigButton = "Art/UI/ButtonCoral.svg";
    /// <summary>
    /// Shares its name with the Button type. In expressions inside this class the name means this
    /// art path, while the field declarations below still find the type.
    /// </summary>
    private const string Button = "Art/UI/ButtonSage.svg";
    private const string SmallButton = "Art/UI/ButtonSageSmall.svg";
    private const string RoundButton = "Art/UI/ButtonRound.svg";
    private const string SettingsIcon = "Art/UI/IconSettings.svg";
    private const string SunArt = "Art/Menu/Sun.svg";

    // Canvas pixels from the centre, y up: the house fills the left, so the menu stands on the lawn.
    private static readonly Vector2 TitleAt = new(440, 340);
    /// <summary>
    /// The three large buttons share x 440. With Play 144 high and the others 120, the gaps are 38
    /// below Play and 20 between Levels and Rooms, so a taller button needs the ones below it
    /// moved.
    /// </summary>
    private static readonly Vector2 PlayAt = new(440, 60);
    private static readonly Vector2 LevelsAt = new(440, -110);
    private static readonly Vector2 RoomsAt = new(440, -250);
    /// <summary>
    /// Rate, Privacy and Exit form a row centred under the column: steps of 270 with buttons 240
    /// wide leave 30 between them.
    /// </summary>
    private static readonly Vector2 RateAt = new(170, -420);
    private static readonly Vector2 PrivacyAt = new(440, -420);
    private static readonly Vector2 ExitAt = new(710, -420);
    private static readonly Vector2 SettingsAt = new(-860, 440);
    private static readonly Vector2 SunAt = new(-490, 400);
    private static readonly Vector2 PlaySize = new(432, 144);
    private static readonly Vector2 ButtonSize = new(360, 120);
    private static readonly Vector2 SmallSize = new(240, 96);
    private const int SmallLabel = 36;

    private Canvas _canvas = null!;
    private MainMenu _menu = null!;
    private Button _play = null!, _levels = null!, _rooms = null!, _rate = null!, _privacy = null!, _exit = null!, _settings = null!;
    private SettingsPanelParts _panel = null!;

    public void Build()
    {
        SceneCamera.Build();
        ShellServices.Build();
        BuildBackground();
        BuildButtons();
        BuildPanels();
        WireEvents();
    }

    private void BuildBackground()
    {
        _canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.FullScreen(_canvas.transform, "Background", Background);
        var sun = UiBuilder.Picture(_canvas.transform, "Sun", SunAt, SunArt);
        MenuMotion.Sway(sun, 12f, 3f);
        var title = UiBuilder.Picture(_canvas.transform, "Title", TitleAt, Title, scale: 0.85f);
        MenuMotion.Bob(title, 12f, 1.6f);
        // Created before any button is wired, since WireEvents takes its listeners from this
        // instance.
        _menu = new GameObject("MainMenu").AddComponent<MainMenu>();
    }

    private void BuildButtons()
    {
        var root = _canvas.transform;
        _play = UiBuilder.Button(root, "PlayButton", "Play", PlayAt, PlaySize, BigButton, fontSize: 64);
        _levels = UiBuilder.Button(root, "LevelsButton", "Levels", LevelsAt, ButtonSize, Button);
        _rooms = UiBuilder.Button(root, "RoomsButton", "Rooms", RoomsAt, ButtonSize, Button);
        _rate = UiBuilder.Button(root, "RateButton", "Rate us", RateAt, SmallSize, SmallButton, SmallLabel);
        _privacy = UiBuilder.Button(root, "PrivacyButton", "Privacy", PrivacyAt, SmallSize, SmallButton, SmallLabel);
        _exit = UiBuilder.Button(root, "ExitButton", "Exit", ExitAt, SmallSize, SmallButton, SmallLabel);
        _settings = UiBuilder.IconButton(root, "SettingsButton", SettingsAt, UiBuilder.ArtSize(RoundButton), RoundButton);
        UiBuilder.Picture(_settings.transform, "Icon", new Vector2(0, 3), SettingsIcon);
        // Settings is left out of the staggered entrance, as it sits apart in the corner, but it
        // does get the press effect on the next line.
        MenuMotion.EnterStaggered(_play, _levels, _rooms, _rate, _privacy, _exit);
        MenuMotion.PunchOnPress(_play, _levels, _rooms, _rate, _privacy, _exit, _settings);
    }

    /// <summary>
    /// Built after the buttons, so the panel comes later under the canvas and draws over them.
    /// </summary>
    private void BuildPanels() => _panel = SettingsPanelParts.Build(_canvas.transform);

    private void WireEvents()
    {
        _play.onClick.AddConfiguredListener(_menu.StartGame);
        // Levels has two listeners, Selection and then ShowInterstitial, so one press both asks
        // for the level list and calls for the ad.
        _levels.onClick.AddConfiguredListener(_menu.Selection);
        _levels.onClick.AddConfiguredListener(_menu.ShowInterstitial);
        // The method names do not follow the labels: the Rooms button calls Levels, while the
        // Levels button calls Selection.
        _rooms.onClick.AddConfiguredListener(_menu.Levels);
        _rate.onClick.AddConfiguredListener(_menu.RateUs);
        _privacy.onClick.AddConfiguredListener(_menu.PrivacyPolicy);
        _exit.onClick.AddConfiguredListener(_menu.Exit);
        _settings.onClick.AddConfiguredListener(_menu.Click);
        // The panel is read from its field when the button is pressed; the click listener is added
        // ahead of the one that opens it.
        _settings.onClick.AddConfiguredListener(() => _panel.Root.SetActive(true));
        _panel.Wire();
    }
}
