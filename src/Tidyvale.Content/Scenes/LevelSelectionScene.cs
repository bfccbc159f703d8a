using Tidyvale.Content.Scenes.Rewards;
using Tidyvale.Engine.Audio;

namespace Tidyvale.Content.Scenes;

/// <summary>
/// The level list: four level cards in the order the rooms' progress keys fix (bedroom, kitchen clean-up,
/// washroom, kitchen). A closed level shows a lock that asks for a rewarded ad; an open one its Play button.
/// The canvas is placed in front of the camera so the cards' particles draw over it.
/// </summary>
public sealed class LevelSelectionScene
{
    public const string Path = ScenePaths.LevelSelection;

    private const string Background = "Art/Menu/LevelsBackground.svg";
    private const string CardArt = "Art/UI/Panel.svg";
    private const string PlayArt = "Art/UI/ButtonCoral.svg";
    private const string UnlockArt = "Art/UI/ButtonSage.svg";
    private const string LockArt = "Art/UI/Lock.svg";
    private const string VideoIcon = "Art/UI/IconVideo.svg";
    private const string RoundButton = "Art/UI/ButtonRound.svg";
    private const string CloseIcon = "Art/UI/IconClose.svg";
    private const string SparkleArt = "Art/Props/Sparkle.svg";
    private const string DoneArt = "Art/UI/DoneBadge.svg";
    public const string DoneName = "DoneBadge";

    // Low enough to stay clear of the adaptive banner, which the kit draws along the top centre.
    private static readonly Vector2 TitleAt = new(0, 370);
    private static readonly Vector2 CloseAt = new(860, 475);
    private static readonly Vector2 WheelButtonAt = new(-860, 475);
    private const string WheelIcon = "Art/Rewards/PrizeWheel.svg";
    private static readonly Vector2 CardSize = new(420, 560);
    private static readonly Vector2 ThumbAt = new(0, 110);
    private static readonly Vector2 NameAt = new(0, -70);
    private static readonly Vector2 PlayAt = new(0, -185);
    private static readonly Vector2 PlaySize = new(300, 100);
    private static readonly Vector2 PadlockAt = new(0, 70);
    // A seal over the picture's top right corner, tilted like a sticker.
    private static readonly Vector2 DoneAt = new(160, 225);
    private const float DoneTilt = -12f;
    private static readonly Vector2 SparkleBox = new(3.6f, 4.6f);
    private const float CardY = -40f;
    private const float CardGap = 450f;
    private const int ParticleOrder = 10;

    private static readonly Vector2 KindAt = new(0, -112);
    private static readonly Vector2 ThumbSize = new(372, 272);
    private static readonly Color LockVeil = Palette.WarmWhite with { a = 0.6f };

    /// <summary>A level's card: its name, a line saying what kind of level it is, its picture and its scene.</summary>
    private sealed record Level(string Name, string Kind, string Thumb, string Scene);

    // The rooms store these indices in "UnlockNextMode", so the order is fixed. The two kitchen levels differ
    // in kind: four cleaning jobs in the hub, or the room fixed up like the bedroom.
    private static readonly Level[] Levels =
    [
        new("Bedroom", "Fix up the room", "Art/Menu/ThumbBedroom.svg", ScenePaths.BedroomName),
        new("Kitchen Chores", "Four cleaning jobs", "Art/Menu/ThumbKitchenCleaning.svg", ScenePaths.KitchenHubName),
        new("Washroom", "Fix up the room", "Art/Menu/ThumbWashroom.svg", ScenePaths.WashroomName),
        new("Kitchen Makeover", "Fix up the room", "Art/Menu/ThumbKitchen.svg", ScenePaths.KitchenRoom),
    ];

    private Camera _camera = null!;
    private Canvas _canvas = null!;
    private Button _close = null!;
    private Button _wheel = null!;
    private GameObject _spinPanel = null!;
    private readonly Button[] _play = new Button[Levels.Length];
    private readonly Button[] _locks = new Button[Levels.Length];
    private readonly GameObject[] _particles = new GameObject[Levels.Length];
    private AudioSource _unlockSound = null!, _tapSound = null!;

    public void Build()
    {
        _camera = SceneCamera.Build();
        BuildBackground();
        BuildButtons();
        BuildSounds();
        WireEvents();
    }

    private void BuildBackground()
    {
        _canvas = UiBuilder.Canvas("Canvas");
        _canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _canvas.worldCamera = _camera;
        UiBuilder.FullScreen(_canvas.transform, "Background", Background);
        MenuTitle.Build(_canvas.transform, "Choose a level", TitleAt, new Vector2(720, 130), 72);
    }

    private void BuildButtons()
    {
        var cards = new Transform[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            var level = Levels[i];
            var x = (i - (Levels.Length - 1) / 2f) * CardGap;
            var card = cards[i] = UiBuilder.Image(_canvas.transform, $"Level{i + 1}", new Vector2(x, CardY), CardSize, CardArt).transform;
            UiBuilder.Picture(card, "Thumb", ThumbAt, level.Thumb);
            UiBuilder.Text(card, "Name", level.Name, NameAt, new Vector2(400, 80), 42);
            UiBuilder.Text(card, "Kind", level.Kind, KindAt, new Vector2(400, 40), 28, bold: false);

            if (LevelProgress.IsFinished(i))
                UiBuilder.Picture(card, DoneName, DoneAt, DoneArt).transform.localEulerAngles = new Vector3(0, 0, DoneTilt);
            _play[i] = UiBuilder.Button(card, "PlayButton", "Play", PlayAt, PlaySize, PlayArt, 50);
            Effects.Sparkles(_play[i].transform, "Sparkles", SparkleBox, ParticleOrder).transform.localPosition = new Vector3(0, -PlayAt.Y, 0);
            _locks[i] = BuildLock(card);
            _particles[i] = Effects.Confetti(card, "Confetti", ParticleOrder).gameObject;
            var burst = card.gameObject.AddComponent<CardBurst>();
            (burst.cardLock, burst.play, burst.padlockAt) = (_locks[i].gameObject, _play[i].transform, PadlockAt);
            (burst.padlockArt, burst.sparkleArt) = (LockArt, SparkleArt);
        }
        _close = UiBuilder.IconButton(_canvas.transform, "CloseButton", CloseAt, UiBuilder.ArtSize(RoundButton), RoundButton);
        UiBuilder.Picture(_close.transform, "Icon", new Vector2(0, 3), CloseIcon);
        // The lucky wheel opens over the list; it pays coins that buy the rooms' locked choices.
        _wheel = UiBuilder.IconButton(_canvas.transform, "WheelButton", WheelButtonAt, UiBuilder.ArtSize(RoundButton), RoundButton);
        UiBuilder.Picture(_wheel.transform, "Icon", new Vector2(0, 6), WheelIcon, scale: 0.14f);
        MenuMotion.EnterStaggered(cards);
        MenuMotion.PunchOnPress([.. _play, .. _locks, _close, _wheel]);
        _spinPanel = SpinPanel.Build(() =>
        {
            SoundManager.Instance.Click();
            _spinPanel.SetActive(false);
        });
    }

    // The lock covers the whole card; tapping anywhere on it asks for the rewarded ad.
    private static Button BuildLock(Transform card)
    {
        // The cover catches taps over the whole card; only the picture goes behind a light veil, so the level's
        // name and kind stay as readable as on an open card.
        var cover = UiBuilder.Panel(card, "Lock", Vector2.Zero, CardSize, tint: Color.clear);
        UiBuilder.Panel(cover.transform, "Veil", ThumbAt, ThumbSize, CardArt, LockVeil);
        UiBuilder.Picture(cover.transform, "Padlock", PadlockAt, LockArt);
        var badge = UiBuilder.Badge(cover.transform, "Unlock", "    Unlock", PlayAt, PlaySize, UnlockArt, 44);
        UiBuilder.Picture(badge.transform, "Video", new Vector2(-95, 5), VideoIcon, scale: 0.7f);
        return cover.gameObject.AddComponent<Button>();
    }

    private void BuildSounds()
    {
        var go = new GameObject("LevelSounds");
        _unlockSound = Source(go, "Unlock", ShellSounds.Unlock);
        _tapSound = Source(go, "LockTap", ShellSounds.LockTap);
    }

    private static AudioSource Source(GameObject owner, string name, string key)
    {
        var source = new GameObject(name, owner.transform).AddComponent<AudioSource>();
        source.clip = ShellSounds.Clip(key);
        source.playOnAwake = false;
        return source;
    }

    private void WireEvents()
    {
        var selection = new GameObject("LevelSelection").AddComponent<LevelSelection_Tidyvale>();
        selection.SceneNames = Levels.Select(l => l.Scene).ToList();
        var controller = new GameObject("LevelsController").AddComponent<LevelsController>();
        controller.levelButtons = _play;
        controller.LockedButtons = _locks.Select(l => l.gameObject).ToArray();
        controller.Particles = _particles;
        controller.UnlockSound = _unlockSound;
        controller.ButtonSound = _tapSound;
        for (var i = 0; i < Levels.Length; i++)
        {
            var index = i;
            _play[i].onClick.AddConfiguredListener(() => selection.PlayButtonClciked(index));
            _locks[i].onClick.AddConfiguredListener(() => controller.LockedImageClicked(index));
        }
        _close.onClick.AddConfiguredListener(selection.CrossButtonClciked);
        _wheel.onClick.AddConfiguredListener(() =>
        {
            SoundManager.Instance.Click();
            _spinPanel.SetActive(true);
        });
    }
}
