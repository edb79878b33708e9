/*
 * Checks by moving the game's clock that the ticket offer needs level 35 and comes once per
 * calendar day.
 */
namespace Pebblix.Journeys;

/// <summary>The daily offer of skip tickets on arrival home.</summary>
public sealed class SkipTicketJourneys : ChestJourney
{
    private const string Offer = "SkipTicketPopup";

    [Fact]
    public void The_offer_opens_from_its_level_once_a_calendar_day_and_again_just_after_midnight()
    {
        Assert.DoesNotContain(Offer, StartAt(34).Wait(1).Ask<string[]>("dismiss"));
        Assert.Contains(Offer, ComeHomeAt(35).Ask<string[]>("dismiss"));

        var now = Player.Get<DateTime>("Clock.Now");
        // Lands on 23:59 of the same day: from 10:05:00 that is 50,040 seconds. The two minutes
        // added later then cross midnight.
        Player.Clock((now.Date.AddDays(1).AddMinutes(-1) - now).TotalSeconds);
        Assert.DoesNotContain(Offer, ComeHomeAt(35).Ask<string[]>("dismiss"));

        Player.Clock(2 * 60);
        Assert.Contains(Offer, ComeHomeAt(35).Ask<string[]>("dismiss"));
        AssertChainIsIdle();
    }
}
