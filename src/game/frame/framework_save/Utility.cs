namespace Molvar;

/// <summary>What the framework's save needs to know of the device.</summary>
public static class Utility
{
    public static string GetUDID() => Device.Id;

    public static string GetSavePath() => Device.DataFolder + "/";
}
