/*
 * Groups the team popups so that HideAll can dismiss them together without running any Yes or No
 * action.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The team popups, which the leaderboards open too.</summary>
public sealed record TeamPopups(PopupInfo Info, PopupInfoHasGuild OwnInfo, PopupEditGuild Edit, IReadOnlyList<PopupGuild> Others)
{
    public void HideAll()
    {
        Info.HidePopup();
        OwnInfo.HidePopup();
        Edit.Hide();
        foreach (var popup in Others)
        {
            popup.HidePopup();
        }
    }
}
