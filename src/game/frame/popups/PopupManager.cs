namespace Pebblix.Frame;

/// <summary>A screen's own small registry of popups, listed in the order of their names.</summary>
/// <remarks>No screen holds one at present: every popup, the lives popup too, opens through <see cref="PopupController"/>.</remarks>
public sealed class PopupManager(IReadOnlyList<GamePopup> popups) : Component
{
    /// <summary>The popups that can be asked for.</summary>
    public enum PopupName
    {
        Lives,
    }

    public void LoadPopup(PopupName name) => popups[(int)name].Open();

    /// <summary>Open popups stay open: this registry does not track them.</summary>
    public void CloseAllPopup()
    {
    }
}
