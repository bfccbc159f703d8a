/*
 * Runs a modal yes/no card: it paints the card into the frame's render list and turns a press and
 * release on one of its two buttons into an answer. Open stores the caller's dismissal callback,
 * and that one field decides whether the form is up; painting, raycasting and the per-frame step
 * do nothing while it is null. Pointer and scripted answers both end in Answer, which closes the
 * form and then passes the choice and the callback to the delegate given at construction. The
 * number returned by Open ties a delayed answer to its own showing.
 */
using System.Drawing;
using System.Numerics;
using Tidyvale.Engine;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Rendering;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Platform.Consent;

/// <summary>
/// The consent SDK's form, drawn over the game picture (outside screen captures) and answered with the
/// pointer: "Consent" or "Do not consent". While it is up it takes every press, so nothing under it reacts.
/// One form at a time; main thread only.
/// </summary>
public sealed class ConsentFormView : IFrameSystem, IPointerRaycaster
{
    private const float CardWidth = 1100, CardHeight = 700;
    private const float ButtonWidth = 460, ButtonHeight = 110, Edge = 6;
    private const float FadeSeconds = 0.35f, Rise = 40;

    private static readonly Color Dim = new(0.08f, 0.05f, 0.03f, 0.6f);
    private static readonly Color Card = Color.FromHex("#FFF8EE");
    private static readonly Color Shadow = new(0.1f, 0.06f, 0.03f, 0.3f);
    private static readonly Color Ink = Color.FromHex("#3B2A20");
    private static readonly Color Muted = Color.FromHex("#6E5A4C");
    private static readonly Color Sage = Color.FromHex("#8DB48E");
    private static readonly Color SageEdge = Color.FromHex("#6E9670");
    private static readonly Color DeepSage = Color.FromHex("#4F7D52");
    private static readonly Color DeepSageEdge = Color.FromHex("#3A5E3C");

    private readonly GameRuntime _runtime;
    private readonly Action<bool, Action<FormError?>> _answered;
    private Action<FormError?>? _onDismissed;
    private int _shown;
    /// <summary>
    /// The button the current press began on: true for consent, false for refusal, null for
    /// neither. Emit also reads it to draw that button pushed in.
    /// </summary>
    private bool? _pressed;
    private float _openedAt;

    internal ConsentFormView(GameRuntime runtime, Action<bool, Action<FormError?>> answered)
    {
        _runtime = runtime;
        _answered = answered;
        // Centred in a 1920x1080 picture, the card spans x 410 to 1510 and y 190 to 890. The
        // refuse button then covers x 480 to 940 and the consent button 980 to 1440, both at y 250
        // to 360, so they never overlap.
        var card = new RectangleF((1920 - CardWidth) / 2, (1080 - CardHeight) / 2, CardWidth, CardHeight);
        CardRect = card;
        RefuseButton = new RectangleF(card.X + 70, card.Y + 60, ButtonWidth, ButtonHeight);
        ConsentButton = new RectangleF(card.Right - 70 - ButtonWidth, card.Y + 60, ButtonWidth, ButtonHeight);
        // These registrations are made once and stay in place between showings, which is why each
        // of the three entry points checks IsOpen itself.
        runtime.AddOverlay(Emit);
        runtime.AddSystem(this, FramePhase.Animate, order: -1000);
        runtime.Events.AddRaycaster(this);
    }

    public bool IsOpen => _onDismissed is not null;

    public ConsentFormKind Kind { get; private set; }

    /// <summary>The form's card and its buttons, in game-picture pixels (origin bottom-left).</summary>
    public RectangleF CardRect { get; }
    public RectangleF ConsentButton { get; }
    public RectangleF RefuseButton { get; }

    public string Title => Kind == ConsentFormKind.Consent
        ? "Tidyvale asks for your consent to use your personal data to:"
        : "Privacy options: choose how Tidyvale may use your personal data to:";

    public const string Purposes =
        "\u2022 Personalised advertising and content, advertising and content measurement, audience research and services development\n"
        + "\u2022 Store and/or access information on a device";

    public const string Details =
        "Your personal data will be processed and information from your device (cookies, unique identifiers and other device data) "
        + "may be stored by, accessed by and shared with advertising partners. You can change your choice at any time from the game's settings.";

    /// <summary>Shows the form; null when one is already up. The number names this showing for a scripted answer.</summary>
    internal int? Open(ConsentFormKind kind, Action<FormError?> onDismissed)
    {
        // Refusing a second form keeps the first one's callback from being overwritten and lost.
        if (IsOpen) return null;
        Kind = kind;
        _onDismissed = onDismissed;
        // A press that began before the form opened must not count, so its release finds null here
        // and answers nothing.
        _pressed = null;
        _openedAt = _runtime.Clock.unscaledTime;
        return ++_shown;
    }

    /// <summary>Answers the showing numbered <paramref name="shown"/>; nothing when that form has gone.</summary>
    internal void Answer(bool consent, int shown)
    {
        // The number rejects a late answer to an earlier showing: if form 1 was answered by
        // pointer and form 2 is up, a scripted answer for 1 stops here. The null check rejects a
        // second answer to the same showing, since closing leaves the number unchanged.
        if (shown != _shown || _onDismissed is not { } dismissed) return;
        // Cleared before the delegate runs, so the form already counts as closed there and a new
        // one could be opened.
        _onDismissed = null;
        _pressed = null;
        _answered(consent, dismissed);
    }

    int IPointerRaycaster.Priority => int.MinValue;

    bool IPointerRaycaster.HitsColliders => false;

    void IPointerRaycaster.Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        // A hit on nothing: the press lands on the form, not on the game under it.
        if (IsOpen) results.Add(new RaycastResult(null, new Vector3(screenPosition, 0), null));
    }

    void IFrameSystem.Run(FramePhase phase)
    {
        if (!IsOpen) return;
        var pointer = _runtime.Pointer;
        // Recorded before the release check, so a press and release within the same frame still
        // count as a tap.
        if (pointer.wentDown) _pressed = ButtonAt(pointer.position);
        if (!pointer.wentUp) return;
        var pressed = _pressed;
        _pressed = null;
        // The release must be over the button the press began on. Pressing Consent and letting go
        // over the other button, or outside both, gives false or null and leaves the form open.
        if (pressed is { } consent && ButtonAt(pointer.position) == consent) Answer(consent, _shown);
    }

    /// <summary>
    /// Tests the resting rectangles, without the lift that Emit applies while the card rises.
    /// </summary>
    private bool? ButtonAt(Vector2 p)
    {
        if (ConsentButton.Contains(p.X, p.Y)) return true;
        if (RefuseButton.Contains(p.X, p.Y)) return false;
        return null;
    }

    private void Emit(RenderList list)
    {
        if (!IsOpen) return;
        // Fades in and rises into place in real time: the game's time stands still while the form is up.
        var t = Math.Clamp((_runtime.Clock.unscaledTime - _openedAt) / FadeSeconds, 0f, 1f);
        // Eases out, fast at first and slowing to rest: halfway through the fade t is 0.5, eased
        // is 0.75 and the card sits 10 pixels below its final place.
        var eased = 1f - (1f - t) * (1f - t);
        var lift = -Rise * (1f - eased);
        // Items are added back to front: dimmed picture, shadow, card, text, then buttons.
        Quad(list, new RectangleF(0, 0, 1920, 1080), null, Faded(Dim, eased));
        var card = Lifted(CardRect, lift);
        Panel(list, new RectangleF(card.X, card.Y - 12, card.Width, card.Height), 32, Faded(Shadow, eased));
        Panel(list, card, 32, Faded(Card, eased));
        // With y growing upwards, Bottom (Y + Height) is the card's upper edge on screen, so the
        // title box ends 50 pixels below it.
        Label(list, new RectangleF(card.X + 70, card.Bottom - 190, card.Width - 140, 140), Title, 42, Faded(Ink, eased), bold: true, TextAnchor.MiddleLeft);
        Label(list, new RectangleF(card.X + 70, card.Y + 340, card.Width - 140, 180), Purposes, 34, Faded(Ink, eased), bold: false, TextAnchor.MiddleLeft);
        Label(list, new RectangleF(card.X + 70, card.Y + 200, card.Width - 140, 130), Details, 26, Faded(Muted, eased), bold: false, TextAnchor.MiddleLeft);
        // Comparing with false, rather than negating, keeps the button raised when the press is
        // null.
        Button(list, Lifted(RefuseButton, lift), "Do not consent", Faded(Sage, eased), Faded(SageEdge, eased), Faded(Ink, eased), _pressed == false);
        Button(list, Lifted(ConsentButton, lift), "Consent", Faded(DeepSage, eased), Faded(DeepSageEdge, eased), Faded(Color.white, eased), _pressed == true);
    }

    /// <summary>
    /// Scales the colour's own alpha, so translucent colours keep their proportion: 0.6 at 0.75
    /// gives 0.45.
    /// </summary>
    private static Color Faded(Color c, float t) => c.WithAlpha(c.a * t);

    private static RectangleF Lifted(RectangleF r, float dy) => new(r.X, r.Y + dy, r.Width, r.Height);

    private static void Button(RenderList list, RectangleF r, string label, Color fill, Color edge, Color text, bool pressed)
    {
        // The edge plate sits 6 pixels below the button; a pressed face drops 4, leaving 2 pixels
        // of edge visible.
        var sink = pressed ? Edge - 2 : 0;
        Panel(list, new RectangleF(r.X, r.Y - Edge, r.Width, r.Height), 24, edge);
        var face = new RectangleF(r.X, r.Y - sink, r.Width, r.Height);
        Panel(list, face, 24, fill);
        Label(list, face, label, 40, text, bold: true, TextAnchor.MiddleCenter);
    }

    private static void Panel(RenderList list, RectangleF r, int radius, Color color)
    {
        // Only the position changes during the rise, so each panel asks for the same whole-pixel
        // size every frame and reuses its cached texture.
        var texture = RoundedPanel.Get((int)r.Width, (int)r.Height, radius);
        Quad(list, r, texture, color);
    }

    private static void Quad(RenderList list, RectangleF r, Texture2D? texture, Color color)
    {
        // Taken by reference, so the assignments below fill the list's own entry and not a copy.
        ref var item = ref list.Add();
        item.Kind = DrawKind.Quad;
        item.Texture = texture;
        item.Source = texture is null ? default : new RectangleF(0, 0, texture.width, texture.height);
        // Scale comes first, then translation, mapping the unit square onto r; the reverse order
        // would scale the position too.
        item.Transform = Matrix3x2.CreateScale(r.Width, r.Height) * Matrix3x2.CreateTranslation(r.X, r.Y);
        item.Color = color;
    }

    private static void Label(RenderList list, RectangleF r, string text, float size, Color color, bool bold, TextAnchor alignment)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Text;
        item.Text = text;
        item.FontSize = size;
        item.Bold = bold;
        item.Alignment = alignment;
        item.Color = color;
        item.Transform = Matrix3x2.CreateScale(r.Width, r.Height) * Matrix3x2.CreateTranslation(r.X, r.Y);
    }
}
