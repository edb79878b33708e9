/*
 * Keeps what Device answers from, with defaults that serve until a host, link or reachability
 * check is set; the id is read from the folder or made at its first use, then held in memory.
 */
using System.Text;

namespace Pebblix.Engine;

/// <summary>The state behind <see cref="Device"/>.</summary>
internal sealed class DeviceState(string folder)
{
    private const string IdFileName = "device_id";

    private string? _id;

    public IDeviceHost Host { get; set; } = new HeadlessDeviceHost();

    public Func<bool> Reachability { get; set; } = () => true;

    public string Link { get; set; } = "";

    public Action<string>? LinkOpened { get; set; }

    public string Id => _id ??= ReadOrCreateId();

    private string ReadOrCreateId()
    {
        var path = Path.Combine(folder, IdFileName);
        // Text that is no Guid makes the parser throw, so TryRead gives false and a new id is
        // written.
        if (!SafeFile.TryRead(path, bytes => Guid.Parse(Encoding.UTF8.GetString(bytes)).ToString("N"), out var id))
        {
            id = Guid.NewGuid().ToString("N");
            SafeFile.ReplaceText(path, id);
        }

        return id;
    }
}
