using System.Text;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The id under which advertisers know this installation: random, one for each data folder, and never empty.</summary>
public static class AdvertisingId
{
    private const string FileName = "advertising_id";

    private static readonly StageLocal<Stored> s_stored = new();

    public static string Value => s_stored.Value.Id;

    /// <summary>The id, read or made once a run.</summary>
    private sealed class Stored
    {
        public string Id => field ??= ReadOrCreate(Path.Combine(Device.DataFolder, FileName));

        private static string ReadOrCreate(string path)
        {
            if (!SafeFile.TryRead(path, bytes => Guid.Parse(Encoding.UTF8.GetString(bytes)).ToString(), out var id))
            {
                id = Guid.NewGuid().ToString();
                SafeFile.ReplaceText(path, id);
            }

            return id;
        }
    }
}
