/*
 * Moves the name and country between the input fields and the user's stored profile. UpdateInfo
 * fills the fields, Save writes them back, and DeleteAccount signs out once the deletion has
 * succeeded.
 */
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The form for the player's name and country, and the deletion of the account.</summary>
public sealed class SocialProfileDemo(TextInput nameField, Dropdown countryDropdown) : Component
{
    public void UpdateInfo()
    {
        nameField.Text = SocialUser.DisplayName;
        // A country that is missing from the options gives -1, and the dropdown then keeps its
        // present selection.
        if (countryDropdown.Options.ToList().IndexOf(SocialUser.Country) is >= 0 and var index)
        {
            countryDropdown.SelectedIndex = index;
        }
    }

    public void Save() => UserManager.instance.UpdateProfile(
        new()
        {
            [UserManager.DisplayNameField] = nameField.Text,
            [SocialUser.CountryField] = countryDropdown.SelectedText,
            ["avatar"] = "facebook",
        },
        success => Logger.Log(success ? "Update info success" : "Update info failed"));

    public void DeleteAccount() => UserManager.instance.DeleteAccount(deleted =>
    {
        if (deleted)
        {
            // After a failed deletion the account still exists, so the player stays signed in.
            LoginManager.instance.SignOut();
        }
        else
        {
            Logger.Log("Delete account failed");
        }
    });
}
