/*
 * Covers two helpers that react to the player's account and focus: the support screen and the
 * sign-in to the game service. Both are added to Game and driven by stage focus or a step, and the
 * results are read from static state.
 */
using Molvar.Ads;
using Molvar.HelpShift;
using Pebblix.Platform;

namespace Pebblix.Services.Tests;

public sealed class SupportTests : ServiceTests
{
    [Fact]
    public void Support_logs_in_with_the_first_identity_and_spares_only_a_return_to_the_open_FAQ_its_ad()
    {
        var support = Game.Add(new HelpShiftManager());
        Game.Stage.Run(() =>
        {
            // The empty identity is passed over, "first" is kept, and "second" does not replace
            // it. The three calls also leave a single popup open.
            support.ShowFAQs("", "", "");
            support.ShowFAQs("first", "", "");
            support.ShowFAQs("second", "", "");
        });
        Assert.Equal("first", Assert.Single(support.help.Identity).Value);

        Game.Stage.SetFocused(true);
        Assert.False(SessionFlag.Enable);

        // The flag is set by hand so that the next focus, now without a popup, can be seen to
        // leave it alone.
        SessionFlag.Enable = true;
        Assert.Single(Scenes.FindAll<FaqPopup>()).Node.Destroy();
        Game.Stage.SetFocused(true);
        Assert.True(SessionFlag.Enable);
    }

    [Fact]
    public void A_failed_silent_sign_in_to_the_game_service_is_not_tried_again()
    {
        // Marks the player as signed in; the failed attempt must clear that mark.
        GameData.LoginLB();

        Game.Add(new GooglePlayerServiceMgr { Service = new NoGameService() });
        Game.Step();

        Assert.False(GameData.IsLoginedLB());
    }
}
