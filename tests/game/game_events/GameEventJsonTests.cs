using ORVGameEvent;

namespace Pebblix.GameEvents.Tests;

/// <summary>How the live events read and write their records.</summary>
public sealed class GameEventJsonTests
{
    [Fact]
    public async Task Preparing_a_record_ahead_also_prepares_the_records_that_it_holds()
    {
        var prepared = await GameEventJson.PrepareAhead(typeof(GameEventConfig));

        Assert.Contains(typeof(GameEventData), prepared);
    }
}
