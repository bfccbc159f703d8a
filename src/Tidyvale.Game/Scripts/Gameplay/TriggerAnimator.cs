namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A tool with its own gate that plays <see cref="animationPrefix"/> followed by the target's id, and hides
/// the hint of that target (hints counted from 1). Its relay opens the gate again.
/// </summary>
public sealed class TriggerAnimator : TargetTool
{
    public List<GameObject> indications = new();
    public string animationPrefix = "";
    public bool animationComplete = true;
    public int animationCounter;

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadItem(other, out number);

    protected override string ClipPrefix => animationPrefix;

    protected override void OnWorking(int number)
    {
        if (indications.Count > 0 && number >= 1 && number <= indications.Count) indications[number - 1].SetActive(false);
    }
}
