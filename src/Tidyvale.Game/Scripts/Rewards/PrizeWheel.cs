namespace Tidyvale.Game.Rewards;

/// <summary>
/// The prize wheel: pieces laid out evenly around <see cref="wheel"/>, piece i centred i slices
/// anticlockwise from the pointer at the top. A spin draws a piece by weight from the engine's random
/// numbers, turns a few whole turns clockwise easing out onto that piece, and then calls the one
/// spin-end callback with it.
/// </summary>
public sealed class PrizeWheel : MonoBehaviour
{
    public List<PrizePiece> pieces { get; set; } = new();

    /// <summary>The turning part; this object's own transform when unset.</summary>
    public Transform? wheel { get; set; }

    public float spinSeconds { get; set; } = 4f;
    public int wholeTurns { get; set; } = 5;

    private Action<PrizePiece>? _spinEnd;
    private Tween? _turn;

    public bool isSpinning => _turn is { } t && t.IsActive() && !t.IsComplete();

    private Transform Wheel => wheel ?? transform;
    private float Slice => 360f / pieces.Count;

    /// <summary>Sets the spin-end callback, replacing any earlier one.</summary>
    public void SetSpinEndCallback(Action<PrizePiece> callback) => _spinEnd = callback;

    /// <summary>Where piece i sits on the wheel: degrees anticlockwise from the top.</summary>
    public float AngleOf(int i) => i * Slice;

    /// <summary>
    /// Draws a piece: each with a share of its weight over the sum of all weights. Pieces of no or negative
    /// weight are never drawn; -1 when no piece has a weight.
    /// </summary>
    public int PickIndex()
    {
        var total = 0f;
        foreach (var p in pieces) total += MathF.Max(0f, p.Chance);
        if (total <= 0f) return -1;
        var roll = Random.value * total;
        var last = -1;
        for (var i = 0; i < pieces.Count; i++)
        {
            var weight = pieces[i].Chance;
            if (weight <= 0f) continue;
            last = i;
            if (roll < weight) return i;
            roll -= weight;
        }
        // Rounding can leave the roll a hair past the last weight.
        return last;
    }

    /// <summary>Starts a spin; false (logged) while one is turning or when no piece can be drawn.</summary>
    public bool Spin()
    {
        if (isSpinning) return false;
        var picked = PickIndex();
        if (picked < 0)
        {
            Debug.LogWarning($"{name}: the prize wheel has no piece with a weight; it does not turn");
            return false;
        }
        var start = Wheel.localEulerAngles.Z;
        var end = start - wholeTurns * 360f - Mod360(start + AngleOf(picked));
        var piece = pieces[picked];
        _turn = Tweens.To(() => Wheel.localEulerAngles.Z, SetAngle, end, spinSeconds)
            .SetEase(Ease.OutQuart)
            .SetOwner(this)
            .OnComplete(() => Landed(piece));
        return true;
    }

    private void SetAngle(float z) => Wheel.localEulerAngles = Wheel.localEulerAngles with { Z = z };

    private void Landed(PrizePiece piece)
    {
        // Kept small, so the angle never grows spin after spin.
        SetAngle(Mod360(Wheel.localEulerAngles.Z));
        _spinEnd?.Invoke(piece);
    }

    private static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
