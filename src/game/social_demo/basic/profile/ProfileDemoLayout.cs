/*
 * Builds the profile card in two steps: first the inputs, then the buttons. SocialProfileDemo
 * needs the inputs in its constructor and the buttons need its methods, so it is created between
 * the two. The form is also handed out, which lets the caller fill it later.
 */
using Pebblix.SocialCore;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The profile form, on a card.</summary>
internal static class ProfileDemoLayout
{
    private const int LongestName = 25;

    public static Node Build(out SocialProfileDemo profile)
    {
        var card = Card(
            Icon(Art.Avatar(0), 240),
            Field("Your name", out var name, CardWidth).Named("ProfileName"),
            Choice(out var country, CardWidth).Named("ProfileCountry"));
        name.MaxLength = LongestName;
        // The options are the keys of the country table, and the selected key is what gets saved
        // as the player's country.
        country.Options = [.. Countries.Load().Keys];
        profile = new SocialProfileDemo(name, country);
        card.With(
            Command(Tone.Green, "Save Profile", profile.Save, CardWidth),
            Command(Tone.Blue, "Sign Out", SignOut, CardWidth),
            Command(Tone.Red, "Delete Account", profile.DeleteAccount, CardWidth));
        return Page("ProfileWindow", card).Add(profile);
    }

    /// <summary>Leaves the social network too, or its next sign-in would not ask who is there.</summary>
    private static void SignOut()
    {
        FacebookManager.instance.LogOut();
        LoginManager.instance.SignOut();
    }
}
