namespace Tidyvale.Game.Gameplay;

/// <summary>Turns an object to face left or right when it meets a collider tagged "LeftRot" or "RightRot".</summary>
public sealed class Rotator : MonoBehaviour
{
    public Transform? objectToRotate;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("LeftRot")) objectToRotate!.localScale = new Vector3(1f, 1f, 1f);
        else if (other.CompareTag("RightRot")) objectToRotate!.localScale = new Vector3(-1f, 1f, 1f);
    }
}
