namespace Pebblix.Services;

/// <summary>Reports milestones of play.</summary>
public static class GameEventLog
{
    public static void LogSession(int value)
    {
    }
}
