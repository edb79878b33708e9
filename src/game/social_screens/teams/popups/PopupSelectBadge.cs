/*
 * Rebuilds a grid of badge tiles each time it is shown, passes the picked tile to the action set
 * by the caller, then hides itself and raises Hidden so that its host can close.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Lets the player pick a team's badge.</summary>
public sealed class PopupSelectBadge(UIListView _uiListBadge) : PopupGuild
{
    private Action<ItemBadge>? _action;

    /// <summary>For a popup that hosts the picker and goes with it.</summary>
    public event Action? Hidden;

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetupBadge();
    }

    public override void HidePopup()
    {
        // Hidden is raised only on a change from active to inactive, so TeamPopups.HideAll does
        // not trigger it for a picker that is already off.
        if (Node.ActiveSelf)
        {
            base.HidePopup();
            Hidden?.Invoke();
        }
    }

    public void SetupBadge()
    {
        _uiListBadge.clearAll();
        for (var id = 0; id < SocialTextureManager.GetLengthBadge(); id++)
        {
            _uiListBadge.addItem(new ItemBadge.ItemBadgeData(SocialTextureManager.GetBadge(id), id, OnClickBadge));
        }
    }

    public void SetActionOnclickBadge(Action<ItemBadge> action) => _action = action;

    public void OnClickBadge(ItemBadge itemBadge)
    {
        _action?.Invoke(itemBadge);
        HidePopup();
    }
}
