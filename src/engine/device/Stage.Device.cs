/*
 * Holds the stage's sound mixer, file writes and stores, the stores made only when first read.
 */
namespace Pebblix.Engine;

public sealed partial class Stage
{
    private PreferenceStore? _preferences;

    public Mixer Mixer { get; } = new();

    internal FileWrites Writes { get; } = new();

    /// <summary>
    /// Options.DataFolder is read at first use; changing it later does not remake the store.
    /// </summary>
    internal PreferenceStore Preferences => _preferences ??= new PreferenceStore(Options.DataFolder, Writes);

    internal DeviceState DeviceState => field ??= new DeviceState(Options.DataFolder);
}
