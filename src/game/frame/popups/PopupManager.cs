namespace Pebblix.Frame;

/// <summary>A screen's own small registry of popups, listed in the order of their names.</summary>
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
