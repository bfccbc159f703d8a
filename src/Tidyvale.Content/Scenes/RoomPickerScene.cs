using Tidyvale.Game.Scroller;

namespace Tidyvale.Content.Scenes;

/// <summary>
/// The room picker: a card per room, the washroom and kitchen locked until the rooms before them are
/// finished, and Back to the room the player came from.
/// </summary>
public sealed class RoomPickerScene
{
    public const string Path = ScenePaths.RoomPicker;

    private const string Background = "Art/Menu/RoomsBackground.svg";
    private const string RoundButton = "Art/UI/ButtonRound.svg";
    private const string BackIcon = "Art/UI/IconBack.svg";
    private const string LockArt = "Art/UI/Lock.svg";
    private const string CoverArt = "Art/UI/Panel.svg";
    private const string PlateArt = "Art/UI/Panel.svg";
    private const string PlayBadgeArt = "Art/UI/ButtonRound.svg";
    private const string PlayIcon = "Art/UI/IconPlay.svg";
    private const string DoneArt = "Art/UI/DoneBadge.svg";
    public const string DoneName = "DoneBadge";
    private static readonly Vector2 DoneAt = new(-185, 185);
    private const float DoneTilt = 12f;

    // Low enough to stay clear of the adaptive banner, which the kit draws along the top centre.
    private static readonly Vector2 TitleAt = new(0, 365);
    private static readonly Vector2 BackAt = new(-860, 440);
    private static readonly Vector2 CardSize = new(480, 480);
    private static readonly Vector2 NameAt = new(0, -163);
    private static readonly Vector2 LockAt = new(0, 90);
    private static readonly Vector2 LockHintAt = new(0, -40);
    private static readonly Vector2 LockHintSize = new(380, 76);
    private static readonly Vector2 PlayBadgeAt = new(170, -60);
    // The card art's picture area, (40,32)-(440,340) of its 480x480.
    private static readonly Vector2 PictureAt = new(0, 54);
    private static readonly Vector2 PictureSize = new(412, 320);
    private static readonly Color LockVeil = Palette.WarmWhite with { a = 0.6f };
    private static readonly ShakeParameters LockedShake = new() { strength = new Vector3(16, 0, 0), duration = 0.4f, frequency = 24f };
    private const float CardY = -10f;
    private const float CardGap = 560f;

    /// <summary>A room's card: its name, picture, scene, the hint on its lock, and its index in the level list.</summary>
    private sealed record Room(string Name, string Art, string Scene, string? LockHint, int Level);

    private static readonly Room[] Rooms =
    [
        new("Bedroom", "Art/Menu/CardBedroom.svg", ScenePaths.BedroomName, null, 0),
        new("Washroom", "Art/Menu/CardWashroom.svg", ScenePaths.WashroomName, "Finish the bedroom", 2),
        new("Kitchen", "Art/Menu/CardKitchen.svg", ScenePaths.KitchenRoom, "Finish the washroom", 3),
    ];

    private Canvas _canvas = null!;
    private Button _back = null!;
    private readonly Button[] _cards = new Button[Rooms.Length];
    private readonly GameObject?[] _locks = new GameObject?[Rooms.Length];
    private ScrollManager _scroll = null!;

    public void Build()
    {
        SceneCamera.Build();
        BuildBackground();
        BuildButtons();
        WireEvents();
    }

    private void BuildBackground()
    {
        _canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.FullScreen(_canvas.transform, "Background", Background);
        MenuTitle.Build(_canvas.transform, "Pick a room", TitleAt, new Vector2(620, 140), 80);
        _scroll = new GameObject("ScrollManager").AddComponent<ScrollManager>();
    }

    private void BuildButtons()
    {
        var cells = UiBuilder.Node(_canvas.transform, "Cells", new Vector2(0, CardY), new Vector2(CardGap * Rooms.Length, CardSize.Y));
        for (var i = 0; i < Rooms.Length; i++)
        {
            var room = Rooms[i];
            var x = (i - (Rooms.Length - 1) / 2f) * CardGap;
            var card = UiBuilder.Button(cells, room.Name + "Card", "", new Vector2(x, 0), CardSize, room.Art);
            card.gameObject.AddComponent<CellView>();
            UiBuilder.Text(card.transform, "Name", room.Name, NameAt, new Vector2(400, 90), 52);
            // What a tap on an open card does, shown on it; a locked card's lock covers it.
            var play = UiBuilder.Picture(card.transform, "PlayBadge", PlayBadgeAt, PlayBadgeArt);
            UiBuilder.Picture(play.transform, "Icon", new Vector2(4, 3), PlayIcon);
            if (LevelProgress.IsFinished(room.Level))
                UiBuilder.Picture(card.transform, DoneName, DoneAt, DoneArt).transform.localEulerAngles = new Vector3(0, 0, DoneTilt);
            _cards[i] = card;
            if (room.LockHint is null) continue;
            _locks[i] = BuildLock(cells, room.Name + "Lock", new Vector2(x, 0), room.LockHint);
            var badge = card.gameObject.AddComponent<OpenRoomBadge>();
            (badge.Badge, badge.RoomLock) = (play.gameObject, _locks[i]);
        }
        MenuMotion.EnterStaggered(_cards);
        MenuMotion.PunchOnPress(_cards);
        _back = UiBuilder.IconButton(_canvas.transform, "BackButton", BackAt, UiBuilder.ArtSize(RoundButton), RoundButton);
        UiBuilder.Picture(_back.transform, "Icon", new Vector2(0, 3), BackIcon);
        MenuMotion.PunchOnPress(_back);
    }

    // The lock lies over its card, not inside it, so a tap on it never reaches the card's button; the tap shakes
    // the card with a soft sound, so the player sees the room is shut. A light veil keeps the room in view.
    private static GameObject BuildLock(Transform cells, string name, Vector2 at, string hint)
    {
        var cover = UiBuilder.Panel(cells, name, at, CardSize, tint: Color.clear);
        UiBuilder.Panel(cover.transform, "Veil", PictureAt, PictureSize, CoverArt, LockVeil);
        UiBuilder.Picture(cover.transform, "Padlock", LockAt, LockArt);
        var plate = UiBuilder.Panel(cover.transform, "HintPlate", LockHintAt, LockHintSize, PlateArt);
        UiBuilder.Text(plate.transform, "Hint", hint, Vector2.Zero, LockHintSize, 34);
        var tap = cover.gameObject.AddComponent<Button>();
        tap.onClick.AddConfiguredListener(() => Locked(cover.gameObject));
        return cover.gameObject;
    }

    private static void Locked(GameObject cover)
    {
        SoundManager.Instance.PlayOneShotTool(ShellSounds.Clip(ShellSounds.LockTap));
        var card = cover.transform.parent!.Find(cover.name.Replace("Lock", "Card"))!.gameObject;
        foreach (var shaken in new[] { cover, card })
        {
            // A second tap restarts the shake from the card's place, never from where the last one left it.
            Tweens.Kill(shaken.transform, complete: true);
            Shake.Start(shaken, LockedShake);
        }
    }

    private void WireEvents()
    {
        _scroll.lockWashroom = _locks[1];
        _scroll.kitchenLock = _locks[2];
        for (var i = 0; i < Rooms.Length; i++)
        {
            var scene = Rooms[i].Scene;
            _cards[i].onClick.AddConfiguredListener(() => _scroll.LoadScene(scene));
        }
        _back.onClick.AddConfiguredListener(_scroll.Back);
    }
}
