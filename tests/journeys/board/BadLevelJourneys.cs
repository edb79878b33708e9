namespace Pebblix.Journeys;

/// <summary>A level that cannot be dealt as written.</summary>
public sealed class BadLevelJourneys : BoardJourney
{
    [Fact]
    public void An_invalid_level_is_played_as_the_default_one()
    {
        Player.Do($$"""level {{Level}} {"moves":9,"width":7,"height":7,"trueGoal":[1,2,3,4,5,6],"tiles":["R G"]}""");

        var board = Player.Board();

        Assert.Equal((6, 15), (board.Width, board.Moves));
        Assert.Equal([14, 14, 14, 80], board.Goals.Select(goal => goal.Count));
        Assert.Equal(Player.Autoplay() == "won" ? Level + 1 : Level, CurrentLevel);
    }
}
