namespace Pebblix.Services;

/// <summary>Starts the cost attribution.</summary>
public static class CCSDKHelper
{
    public static void Init()
    {
    }
}
