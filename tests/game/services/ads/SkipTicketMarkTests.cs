/*
 * Clicks a video button that carries a skip ticket and follows one half of the torn ticket, which
 * must vanish and come back whole only if another ticket is left. The click handler claims the
 * ticket, and the stage then plays the animation.
 */
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Tests.Services;

/// <summary>The ticket on a video button.</summary>
public sealed class SkipTicketMarkTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_torn_ticket_comes_back_while_there_is_another(int tickets, bool comesBack)
    {
        using var stage = new TestStage();
        var record = SaveGameManager.Ins._userData;
        (record.currentLevel, record.nSkipTicket) = (36, tickets);
        var node = Buttons.Blue("Free", out var button).WithSkipTicket().Add(new StatusButton(button), out var status);
        var half = node.Find("SkipTicketMark")!.Children[0];
        button.Clicked += () => LogicAdsManager.claimSkipTicketAds(null);
        Scenes.Add(Canvas.Create("Screen", 0).With(node));
        stage.Step();

        button.Click();
        stage.Run(1.2f);
        status.enableButton();
        Assert.Equal(0, half.Require<Image>().Alpha);

        // The button is enabled again on every frame, so these repeated calls must not hold up or
        // restart the ticket's return.
        for (var frame = 0; frame < 60; frame++)
        {
            status.enableButton();
            stage.Step();
        }

        Assert.Equal(comesBack, half.ActiveSelf && half.Require<Image>().Alpha == 1 && half.LocalPosition == Vector2.Zero);
    }
}
