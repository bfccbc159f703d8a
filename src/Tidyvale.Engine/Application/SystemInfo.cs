namespace Tidyvale.Engine.Application;

public static class SystemInfo
{
    /// <summary>Device memory in megabytes.</summary>
    public static int systemMemorySize => ApplicationServices.Current.SystemMemorySize;
}
