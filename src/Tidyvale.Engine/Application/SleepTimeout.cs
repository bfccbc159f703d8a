namespace Tidyvale.Engine.Application;

/// <summary>Special values for the screen sleep timeout; any other value is seconds.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
