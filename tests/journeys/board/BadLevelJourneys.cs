/*
 * Feeds the game broken level data, once as a dealt level and once as remote settings, and checks
 * that it still deals a board that can be played.
 */
namespace Pebblix.Journeys;

/// <summary>Levels that cannot be had or dealt as written.</summary>
public sealed class BadLevelJourneys
{
    [Fact]
    public void An_invalid_level_is_played_as_the_default_one()
    {
        using var player = new Player();

        var board = player.Start().Wait(2).Do("""level 4 {"moves":9,"width":7,"height":7,"trueGoal":[1,2,3,4,5,6]}""").Board();

        Assert.Equal((6, 15), (board.Width, board.Moves));
        Assert.Equal([14, 14, 14, 80], board.Goals.Select(goal => goal.Count));
        // The expected value is evaluated first, so the level is read after autoplay has ended: 5
        // after a win, otherwise 4.
        Assert.Equal(player.Autoplay() == "won" ? 5 : 4, player.Get<int>("Pebblix.SaveGameManager.Ins._userData.currentLevel"));
    }

    [Fact]
    public void A_new_player_wins_the_first_level_whatever_garbage_the_remote_level_settings_hold()
    {
        var garbage = new { LevelCollection = "storage://levels/none.json", CustomLevel = "{[,," };
        using var player = new Player(new PlayerOptions { Config = garbage });

        Assert.Equal("won", player.Start().Autoplay());
    }
}
