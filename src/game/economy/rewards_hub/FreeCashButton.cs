/*
 * Shows the hub's tile while there is an offer or a pending link, and hides it otherwise. An offer
 * wins when both flags are set, and pending leaves the icon unclickable.
 */
namespace Pebblix.Economy;

/// <summary>The rewards hub's tile beside the map.</summary>
public sealed class FreeCashButton(Label textStatus, Button buttonIcon) : Component
{
    public void UpdateStatus(bool isOffered, bool isPending)
    {
        Node.SetActive(isOffered || isPending);
        if (isOffered)
        {
            ToNormalStatus();
        }
        else
        {
            ToPendingStatus();
        }
    }

    public void ToNormalStatus() => (textStatus.Text, buttonIcon.Interactable) = ("Reward Hub", true);

    public void ToPendingStatus() => (textStatus.Text, buttonIcon.Interactable) = ("Pending...", false);
}
