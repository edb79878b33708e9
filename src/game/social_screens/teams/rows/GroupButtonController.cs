namespace SocialServices.Demo.Advance;

/// <summary>Lets at most one row of a member list show its kick button.</summary>
public sealed class GroupButtonController(UIListView _listMember) : Component
{
    public void HideAllAction(ItemMember itemMember)
    {
        foreach (var row in _listMember.ListUIItems.OfType<ItemMember>().Where(row => row != itemMember))
        {
            row.HideKick();
        }
    }
}
