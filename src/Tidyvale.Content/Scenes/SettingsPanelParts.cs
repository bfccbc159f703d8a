namespace Tidyvale.Content.Scenes;

/// <summary>
/// The settings panel, built hidden over a menu: sound and music switches with their volume sliders, the
/// mode toggle, the privacy-options button (shown only where the consent SDK asks for it), and a close button.
/// <see cref="Wire"/> binds them once every object exists.
/// </summary>
public sealed class SettingsPanelParts
{
    private const string PanelArt = "Art/UI/Panel.svg";
    private const string SwitchOn = "Art/UI/ToggleOn.svg";
    private const string SwitchOff = "Art/UI/ToggleOff.svg";
    private const string SliderTrack = "Art/UI/SliderTrack.svg";
    private const string SliderFill = "Art/UI/SliderFill.svg";
    private const string SliderHandle = "Art/UI/SliderHandle.svg";
    private const string RoundButton = "Art/UI/ButtonRound.svg";
    private const string CloseIcon = "Art/UI/IconClose.svg";
    private const string SoundIcon = "Art/UI/IconSoundOn.svg";
    private const string MusicIcon = "Art/UI/IconMusicOn.svg";
    private const string SmallPill = "Art/UI/ButtonSageSmall.svg";
    private const string ChosenPill = "Art/UI/ButtonCoralSmall.svg";
    private const string TickArt = "Art/UI/ChosenTick.svg";
    private const float OptionGap = 30f;

    /// <summary>
    /// Positions on the body count from its centre, with y growing upwards. Half the size is 470 by
    /// 390, so the close button at (430, 350) sits 40 in from the right and top edges.
    /// </summary>
    private static readonly Vector2 PanelSize = new(940, 780);
    private static readonly Vector2 TitleAt = new(0, 295);
    private static readonly Vector2 CloseAt = new(430, 350);
    /// <summary>
    /// Each row's height on the body. The icon, label, switch and slider of a row share one value,
    /// so moving a row means changing only its constant.
    /// </summary>
    private const float SoundRow = 155f;
    private const float MusicRow = 25f;
    private const float ModeRow = -110f;
    private const float PrivacyRow = -235f;
    private const float IconX = -370f;
    private const float LabelX = -240f;
    private const float SwitchX = -75f;
    private const float SliderX = 215f;
    /// <summary>
    /// Narrows the whole slider, handle included, which is why Volume has to undo it on the handle.
    /// </summary>
    private const float SliderScale = 0.7f;

    /// <summary>
    /// Keeps Build as the way in from outside, since the properties marked null! hold nothing until
    /// BuildPanel has run.
    /// </summary>
    private SettingsPanelParts() { }

    public GameObject Root { get; private set; } = null!;
    public SettingPanel Panel { get; private set; } = null!;
    public ModeSelection Mode { get; private set; } = null!;
    public SwitchParts Sound { get; private set; }
    public SwitchParts Music { get; private set; }
    public Slider SoundVolume { get; private set; } = null!;
    public Slider MusicVolume { get; private set; } = null!;
    public Button SmallOption { get; private set; } = null!;
    public Button BigOption { get; private set; } = null!;
    public Button Close { get; private set; } = null!;
    public Button PrivacyOptions { get; private set; } = null!;
    public Game.NQ_Ads.ConsentSettings Consent { get; private set; } = null!;

    public static SettingsPanelParts Build(Transform parent)
    {
        var parts = new SettingsPanelParts();
        parts.BuildPanel(parent);
        return parts;
    }

    private void BuildPanel(Transform parent)
    {
        // A dimmed backdrop over the whole screen keeps the menu behind from being pressed.
        var backdrop = UiBuilder.FullScreen(parent, "SettingsPanel", tint: Palette.Shade);
        // The backdrop is the root, so switching this one object off hides the dimming and the
        // controls together.
        Root = backdrop.gameObject;
        var body = UiBuilder.Panel(Root.transform, "Body", Vector2.Zero, PanelSize, PanelArt).transform;
        UiBuilder.Text(body, "Title", "Settings", TitleAt, new Vector2(600, 90), 68);
        Close = UiBuilder.IconButton(body, "CloseButton", CloseAt, UiBuilder.ArtSize(RoundButton), RoundButton);
        UiBuilder.Picture(Close.transform, "Icon", new Vector2(0, 3), CloseIcon);

        Sound = Row(body, "Sound", SoundRow, SoundIcon);
        // The volume is read once, here. A later change to the saved value does not reach the
        // slider through this class.
        SoundVolume = Volume(body, "SoundVolume", SoundRow, SoundManager.SoundVolume);
        Music = Row(body, "Music", MusicRow, MusicIcon);
        MusicVolume = Volume(body, "MusicVolume", MusicRow, SoundManager.MusicVolume);
        BuildModeRow(body);
        BuildPrivacyOptions(body);

        // The component is only created here; its switch and slider fields stay unset until Wire
        // fills them.
        Panel = Root.AddComponent<SettingPanel>();
        // The panel starts closed and nothing in this class opens it. Whoever owns it does so by
        // activating Root.
        Root.SetActive(false);
    }

    /// <summary>
    /// Builds the left part of a sound or music row. The label text also prefixes the object names,
    /// so "Sound" gives SoundIcon, SoundLabel and SoundSwitch.
    /// </summary>
    private static SwitchParts Row(Transform body, string label, float y, string icon)
    {
        UiBuilder.Picture(body, label + "Icon", new Vector2(IconX, y), icon, scale: 0.8f);
        UiBuilder.Text(body, label + "Label", label, new Vector2(LabelX + 40, y), new Vector2(180, 70), 44, alignment: Engine.Rendering.TextAnchor.MiddleLeft);
        return UiBuilder.Switch(body, label + "Switch", new Vector2(SwitchX, y), SwitchOn, SwitchOff);
    }

    // The slider starts where the saved volume is, so the first touch does not jump.
    private static Slider Volume(Transform body, string name, float y, float saved)
    {
        var slider = UiBuilder.Slider(body, name, new Vector2(SliderX, y), SliderTrack, SliderFill, SliderHandle, saved);
        slider.transform.localScale = new Vector3(SliderScale, 1f, 1f);
        // The handle inherits the slider's horizontal squeeze, so it is stretched by the inverse:
        // 0.7 times 1/0.7 (about 1.43) is 1, and its art keeps its proportions.
        slider.handleRect!.localScale = new Vector3(1f / SliderScale, 1f, 1f);
        return slider;
    }

    private void BuildModeRow(Transform body)
    {
        // The stored mode sets the size of the hint hand in the rooms. Both sizes are always in view, as a choice
        // of two: the chosen one is filled coral with a tick, the other waits as a plain pill to be picked.
        UiBuilder.Text(body, "ModeLabel", "Hint hand", new Vector2(LabelX - 50, ModeRow), new Vector2(240, 70), 44, alignment: Engine.Rendering.TextAnchor.MiddleLeft);
        var pillSize = UiBuilder.ArtSize(SmallPill);
        var row = UiBuilder.Node(body, "ModeToggle", new Vector2(SwitchX + 215, ModeRow), new Vector2(pillSize.X * 2 + OptionGap, pillSize.Y));
        var half = (pillSize.X + OptionGap) / 2;
        SmallOption = Option(row, "SmallOption", "Small", new Vector2(-half, 0), pillSize, out var smallChosen);
        BigOption = Option(row, "BigOption", "Big", new Vector2(half, 0), pillSize, out var bigChosen);
        Mode = row.gameObject.AddComponent<ModeSelection>();
        Mode.smallModeToggle = smallChosen;
        Mode.bigModeToggle = bigChosen;
    }

    // An option: a plain sage pill to press, over it (shown only while it is the stored choice) the chosen look, a
    // coral pill with a tick, and over both the one label.
    private static Button Option(Transform row, string name, string label, Vector2 at, Vector2 size, out GameObject chosen)
    {
        var button = UiBuilder.Button(row, name, "", at, size, SmallPill, 38);
        var mark = UiBuilder.Badge(button.transform, "Chosen", "", Vector2.Zero, size, ChosenPill);
        mark.raycastTarget = false;
        UiBuilder.Picture(mark.transform, "Tick", new Vector2(-size.X / 2 + 40, 4), TickArt, scale: 0.42f).raycastTarget = false;
        UiBuilder.Text(button.transform, "Label", label, new Vector2(18, size.Y * 0.04f), size, 38, Palette.Ink);
        chosen = mark.gameObject;
        return button;
    }

    // The consent SDK's privacy-options form, for players whose consent law asks for it: the whole row shows only then.
    private void BuildPrivacyOptions(Transform body)
    {
        // Label and button share this parent so that one switch covers the row. Their y is 0
        // because the node itself already sits at PrivacyRow.
        var row = UiBuilder.Node(body, "PrivacyRow", new Vector2(0, PrivacyRow), new Vector2(PanelSize.X - 80, 100));
        UiBuilder.Text(row, "PrivacyLabel", "Ad privacy", new Vector2(LabelX - 50, 0), new Vector2(240, 70), 44, alignment: Engine.Rendering.TextAnchor.MiddleLeft);
        PrivacyOptions = UiBuilder.Button(row, "PrivacyOptionsButton", "Choices", new Vector2(SwitchX + 90, 0), UiBuilder.ArtSize(SmallPill), SmallPill, 38);
        // The component sits on the body and not on the row it controls, so it stays on an active
        // object while the row is switched off.
        Consent = body.gameObject.AddComponent<Game.NQ_Ads.ConsentSettings>();
        Consent.SettingsBtn = row.gameObject;
    }

    public void Wire()
    {
        DimWhileSwitchedOff(SoundVolume, Sound);
        DimWhileSwitchedOff(MusicVolume, Music);
        Panel.soundOn = Sound.On;
        Panel.soundOff = Sound.Off;
        Panel.musicOn = Music.On;
        Panel.musicOff = Music.Off;
        Panel.soundVolume = SoundVolume;
        Panel.musicVolume = MusicVolume;
        Sound.Button.onClick.AddConfiguredListener(Panel.SetSound);
        Music.Button.onClick.AddConfiguredListener(Panel.SetMusic);
        SoundVolume.onValueChanged.AddConfiguredListener(Panel.SetSoundVolume);
        MusicVolume.onValueChanged.AddConfiguredListener(Panel.SetMusicVolume);
        // Picking the size already chosen keeps it; picking the other one flips the stored choice.
        SmallOption.onClick.AddConfiguredListener(Panel.Click);
        SmallOption.onClick.AddConfiguredListener(() => { if (Mode.CurrentSelectedMode != 0) Mode.ToggleSelect(); });
        BigOption.onClick.AddConfiguredListener(Panel.Click);
        BigOption.onClick.AddConfiguredListener(() => { if (Mode.CurrentSelectedMode == 0) Mode.ToggleSelect(); });
        PrivacyOptions.onClick.AddConfiguredListener(Panel.Click);
        PrivacyOptions.onClick.AddConfiguredListener(Consent.OpenSettings);
        Close.onClick.AddConfiguredListener(Panel.Click);
        Close.onClick.AddConfiguredListener(() => Root.SetActive(false));
        MenuMotion.PunchOnPress(Sound.Button, Music.Button, SmallOption, BigOption, PrivacyOptions, Close);
    }

    private static void DimWhileSwitchedOff(Slider volume, SwitchParts sound)
    {
        var dim = volume.gameObject.AddComponent<DimWhileOff>();
        (dim.On, dim.Group) = (sound.On, volume.gameObject.AddComponent<CanvasGroup>());
    }
}
