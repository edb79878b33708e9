using Pebblix.SocialScreens;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The panel around the profile form. A saved name also goes to the player's team.</summary>
public sealed class DemoSetProfileLayer(SocialSetupProfileManager setupProfileManager) : DemoPanel(setupProfileManager)
{
    protected override void OnEnable()
    {
        base.OnEnable();
        StateSetupProfile.TellTeamOnSave();
    }
}
