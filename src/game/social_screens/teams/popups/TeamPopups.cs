namespace SocialServices.Demo.Advance;

/// <summary>The team popups, which the leaderboards open too.</summary>
public sealed record TeamPopups(PopupInfo Info, PopupInfoHasGuild OwnInfo, PopupEditGuild Edit, IReadOnlyList<PopupGuild> Others)
{
    public void HideAll()
    {
        // The form first, since it brings back the sheet that it was opened from.
        Edit.Hide();
        Info.HidePopup();
        OwnInfo.HidePopup();
        foreach (var popup in Others)
        {
            popup.HidePopup();
        }
    }
}
