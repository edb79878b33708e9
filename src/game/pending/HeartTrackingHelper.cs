namespace Pebblix.Services;

/// <summary>Reports lives gained and spent.</summary>
public static class HeartTrackingHelper
{
    public static void TrackHeartRefresh(int amount, int level)
    {
    }
}
