using System.Numerics;
using Tidyvale.Engine.Events;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// A tween authored on a scene object, found by <see cref="id"/> (see <see cref="TweenPresets"/>). Its tween is
/// built from the fields the first time it plays: with <see cref="autoPlay"/>, at Start (after the scene has
/// set the fields), and again from its start values each time the object is enabled later; otherwise when
/// played or restarted. The tween reads its start values when its delay first ends, and keeps them for every
/// restart; it stays alive when complete so it can be restarted, and dies with this component. Changing the
/// fields later affects only a tween built after <see cref="DOKill"/>. <see cref="onComplete"/> is invoked at
/// each completion (never for endless loops).
/// </summary>
public sealed class TweenPreset : MonoBehaviour
{
    private Tween? _tween;
    private Tween? _killed;
    private bool _enabledBefore;
    private Internal.PresetRegistry? _registry;

    public string id { get; set; } = "";
    public TweenPresetKind kind { get; set; }

    /// <summary>The component to animate; by default the one of the right kind on this object (see <see cref="TweenPresetKind"/>).</summary>
    public Component? target { get; set; }

    public Vector3 endVector { get; set; }
    public float endFloat { get; set; }
    public Color endColor { get; set; } = Color.white;
    public float duration { get; set; } = 1f;
    public float delay { get; set; }
    public Ease ease { get; set; } = Ease.OutQuad;
    public int loops { get; set; } = 1;
    public LoopType loopType { get; set; }
    public bool autoPlay { get; set; } = true;

    /// <summary>The end value is added to the start value.</summary>
    public bool isRelative { get; set; }

    /// <summary>Plays from the end value back to the target's value when built (jumping there at once).</summary>
    public bool isFrom { get; set; }

    public bool ignoreTimeScale { get; set; }

    /// <summary>Punch only: swings in all, and how far they go past the start (0..1).</summary>
    public int vibrato { get; set; } = 10;
    public float elasticity { get; set; } = 1f;

    public SceneEvent onComplete { get; } = new();

    /// <summary>The tween built from this preset, or null before it first plays.</summary>
    public Tween? tween => _tween;

    internal override void OnAttached() => (_registry = Internal.PresetRegistry.For(GameRuntime.Current)).Add(this);

    internal override void OnDestroyed() => _registry?.Remove(this);

    protected internal override void OnEnable()
    {
        if (_enabledBefore && autoPlay) DORestart();
        _enabledBefore = true;
    }

    protected internal override void Start()
    {
        if (autoPlay && _tween is null && _killed is null) DOPlay();
    }

    protected internal override void OnDestroy() => _tween?.Kill();

    /// <summary>Plays from where the tween is (building it on first use); a paused one resumes, a complete or killed one stays so.</summary>
    public void DOPlay()
    {
        if (_tween is null && _killed is null) _tween = Build();
        _tween?.Play();
    }

    /// <summary>Puts the target back to the start values first read and plays again after the delay (rebuilding a killed tween).</summary>
    public void DORestart()
    {
        if (_tween is { } t && t.IsActive()) { t.Restart(); return; }
        _tween = Build();
    }

    public void DOPause() => _tween?.Pause();

    /// <summary>Kills the tween where it is; only <see cref="DORestart"/> brings the preset back.</summary>
    public void DOKill()
    {
        if (_tween is null) return;
        _tween.Kill();
        _killed = _tween;
        _tween = null;
    }

    /// <summary>Restarts every live preset with the id, on any object.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Scripts call it on a preset they hold.")]
    public bool DORestartById(string presetId) => TweenPresets.RestartById(presetId);

    /// <summary>Plays every live preset with the id, on any object.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Scripts call it on a preset they hold.")]
    public bool DOPlayById(string presetId) => TweenPresets.PlayById(presetId);

    private Tween? Build()
    {
        var t = Create();
        if (t is null)
        {
            Debug.LogError($"{name}: tween preset '{id}' ({kind}) has nothing to animate");
            return null;
        }
        t.SetDelay(delay).SetLoops(loops, loopType).SetUpdate(ignoreTimeScale).SetAutoKill(false).SetOwner(this).OnComplete(onComplete.Invoke);
        var punch = kind is TweenPresetKind.PunchScale or TweenPresetKind.PunchRotation;
        if (!punch) t.SetEase(ease).SetRelative(isRelative);
        var adopted = _killed is not null && t.RestartFrom(_killed);
        if (!adopted && isFrom && !punch) t.From(isRelative);
        return t;
    }

    private Tween? Create()
    {
        var go = target is null ? gameObject : target.gameObject;
        var tr = target as Transform ?? go.transform;
        return kind switch
        {
            TweenPresetKind.Move => tr.DOMove(endVector, duration),
            TweenPresetKind.LocalMove => tr.DOLocalMove(endVector, duration),
            TweenPresetKind.Rotate => tr.DORotate(endVector, duration),
            TweenPresetKind.LocalRotate => tr.DOLocalRotate(endVector, duration),
            TweenPresetKind.Scale => tr.DOScale(endVector, duration),
            TweenPresetKind.PunchScale => tr.DOPunchScale(endVector, duration, vibrato, elasticity),
            TweenPresetKind.PunchRotation => tr.DOPunchRotation(endVector, duration, vibrato, elasticity),
            TweenPresetKind.AnchorPos => tr is RectTransform rt ? rt.DOAnchorPos(new Vector2(endVector.X, endVector.Y), duration) : null,
            TweenPresetKind.Fade => FadeOn(target) ?? FadeOn(go.GetComponent<CanvasGroup>()) ?? FadeOn(go.GetComponent<Image>())
                ?? FadeOn(go.GetComponent<SpriteRenderer>()) ?? FadeOn(go.GetComponent<Text>()),
            TweenPresetKind.Color => ColorOn(target) ?? ColorOn(go.GetComponent<Image>()) ?? ColorOn(go.GetComponent<SpriteRenderer>())
                ?? ColorOn(go.GetComponent<Text>()),
            TweenPresetKind.FillAmount => (target as Image ?? go.GetComponent<Image>())?.DOFillAmount(endFloat, duration),
            TweenPresetKind.OrthoSize => (target as Camera ?? go.GetComponent<Camera>())?.DOOrthoSize(endFloat, duration),
            _ => null,
        };
    }

    private Tween? FadeOn(Component? c) => c switch
    {
        CanvasGroup g => g.DOFade(endFloat, duration),
        Image i => i.DOFade(endFloat, duration),
        SpriteRenderer s => s.DOFade(endFloat, duration),
        Text x => x.DOFade(endFloat, duration),
        _ => null,
    };

    private Tween? ColorOn(Component? c) => c switch
    {
        Image i => i.DOColor(endColor, duration),
        SpriteRenderer s => s.DOColor(endColor, duration),
        Text x => x.DOColor(endColor, duration),
        _ => null,
    };
}
