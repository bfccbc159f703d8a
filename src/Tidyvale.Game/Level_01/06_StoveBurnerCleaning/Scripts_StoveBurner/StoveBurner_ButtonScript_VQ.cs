namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>A part of the rusty burner that comes off with one tap: the stand first, then the top.</summary>
public sealed class StoveBurner_ButtonScript_VQ : MonoBehaviour
{
    public const string StandName = "BurnerStand_Rusty", TopName = "BurnerTop_Rusty";

    protected override void OnMouseDown()
    {
        var mode = StoveBurner_Tidyvale.instance!;
        if (name == StandName) mode.BurnerStand_Rusty_ButtonClicked();
        else if (name == TopName) mode.BurnerTop_Rusty_ButtonClicked();
        Destroy(GetComponent<PolygonCollider2D>());
        Destroy(this);
    }
}
