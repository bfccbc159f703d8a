/*
 * Start launches one endless coroutine that alternates two sprites on this object's
 * SpriteRenderer, which must be present, holding each for its own delay.
 */
using System.Collections;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>A bee's two-picture flip-book, in game time, for as long as the bee exists.</summary>
public sealed class BeeAnimationScript : MonoBehaviour
{
    public Sprite? Image1 { get; set; }
    public Sprite? Image2 { get; set; }
    public float Image1_TimeDelay { get; set; } = 0.1f;
    public float Image2_TimeDelay { get; set; } = 0.1f;

    protected override void Start() => StartCoroutine(Flap());

    private IEnumerator Flap()
    {
        var look = GetComponent<SpriteRenderer>()!;
        while (true)
        {
            look.sprite = Image1;
            // The delay is read afresh on each pass, so a changed value applies from the next
            // wait.
            yield return new WaitForSeconds(Image1_TimeDelay);
            look.sprite = Image2;
            yield return new WaitForSeconds(Image2_TimeDelay);
        }
    }
}
