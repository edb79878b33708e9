namespace Pebblix.Frame;

/// <summary>What an Android host tells about its device. Any call may fail; a desktop has no such host.</summary>
public interface IAndroidActivity
{
    int GetConfiguration(string field);

    bool HasSystemFeature(string feature);

    /// <summary>A static field of "android.os.Build".</summary>
    string? GetBuildField(string field);
}
