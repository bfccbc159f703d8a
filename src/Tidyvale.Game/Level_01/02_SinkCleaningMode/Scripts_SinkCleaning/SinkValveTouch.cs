namespace Tidyvale.Game.Level_01.Sink;

/// <summary>The tap's touch area (its collider is switched on when the game starts): a touch opens the valve.</summary>
public sealed class SinkValveTouch : MonoBehaviour
{
    protected override void OnMouseDown() => SinkCleaning_Tidyvale.instance!.ValveOpen_ButtonClciked();
}
