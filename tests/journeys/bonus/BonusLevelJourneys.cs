namespace Pebblix.Journeys;

/// <summary>A bonus level's place in the game: the way in, its ends, and what follows.</summary>
public sealed class BonusLevelJourneys : BonusJourney
{
    private int Lives => Player.Ask<int>($"call {Store}.GetHeart");

    [Fact]
    public void A_bonus_level_is_taught_and_won_and_then_its_main_level_follows()
    {
        ArriveWith([], [SmallLevel(moves: 6)]);
        Assert.True(Player.Sees("Bonus Level"));

        Assert.True(Play().Sees("BonusLevelClip"));
        Assert.Equal(4, Lives);
        Player.Dismiss().Link(Red).Link(Orange).Link(Green).Until(WinPopup).Wait(1);
        Assert.Equal((7, 2, true), Progress);
        Assert.Equal((3 + 3, StartCoins + 3 * CoinWorth), (Player.Get<int>("LevelInPlay.Stars"), Coins));

        Player.Dismiss().ClearScreen().Restart().Start().ClearScreen();
        Assert.True(Play().Sees("Level 7") && Player.Sees("HammerButton"));
        Player.Call("PebblixManager.Ins.cheatWin").Until(WinPopup).Wait(1).Dismiss().ClearScreen();
        Assert.Equal((8, 2, false), Progress);
        Assert.False(Player.Sees("Bonus Level"));

        Player.Call("HomeUIManager.I.HomeView.CheatLevel", 12).ClearScreen();
        Assert.Equal((true, false), (Play().Sees("SkipButton"), Player.Sees("TutorialPopup")));
    }

    [Fact]
    public void A_bonus_level_that_was_done_without_its_lesson_is_taught_before_its_main_level()
    {
        ArriveWith([], [SmallLevel(moves: 6)]).Call(Host + ".SetFinishBonusLevel", true);

        Assert.True(Play().Sees("BonusLevelClip"));
        Assert.True(Player.Sees("Level 7") && Player.Sees("HammerButton"));
    }

    [Fact]
    public void A_lost_level_stays_ended_until_it_is_revived_with_five_moves()
    {
        Begin(moves: 2).Link(Green).Link(IntoTheStone).Call(Host + ".instance.CallMiniGame_ResumeGame").Link(IntoTheStone);
        Assert.Equal(0, Moves);

        Player.Until("ContinuePopup").Wait(1.2).Tap("PlayOnButton").Wait(2);
        Assert.Equal((5, 2, StartCoins - 100), (Moves, OpenLines, Coins));
        Assert.True(Player.Sees($"{Coins}"));

        Assert.Equal("won", Player.Autoplay());
    }

    [Fact]
    public void The_last_move_can_win_and_nothing_wins_the_level_a_second_time()
    {
        Begin(moves: 0).Link(Red).Link(Orange).Link(Green);

        Player.Tap("LevelSettingsButton").Call(Host + ".instance.CallMiniGame_ResumeGame").Link(Green).Tap("SkipButton");
        Player.Wait(1).Call("PebblixManager.Ins.cheatWin").Until(WinPopup).Wait(3);

        Assert.Equal((0, false), (Moves, Player.Sees("ContinuePopup")));
        Assert.Equal((7, 2, true), Progress);
        var end = Assert.Single(EventsNamed("level_end")).Parameters;
        Assert.Equal((1, 3), (end["level"].GetInt32(), end["move"].GetInt32()));
    }

    [Fact]
    public void Each_coin_pays_once_through_undoing_restarting_leaving_and_a_new_start()
    {
        Begin().Link(Red).Link(Red).Wait(2).Link(Red).Wait(2);
        Assert.Equal(StartCoins + 2 * CoinWorth, Coins);

        GiveUp().Tap("RestartButton").Wait(2);
        Assert.Equal((6, 3, 3), (Moves, OpenLines, Lives));

        // The coin of a line that is let go stays on the board.
        Player.Link(Red).Link("0,2 0,1 3,1").Wait(2);
        GiveUp().Tap("Close").Until("HomePlayButton");
        Assert.Equal(((7, 1, false), StartCoins + 2 * CoinWorth), (Progress, Coins));

        Player.Restart().Start().ClearScreen();
        Play().Do("autoplay");
        Assert.Equal(StartCoins + 3 * CoinWorth, Coins);
    }

    [Fact]
    public void Unplayable_levels_and_an_empty_loop_give_way_to_the_built_in_ones_in_the_goals_popup_too()
    {
        ArriveWith([new { rows = 0, cols = 0, cells = Array.Empty<int>(), line_coords = Array.Empty<int>() }], loop: []);

        Player.Tap("HomePlayButton").Wait(1);
        Assert.True(Player.Sees("BallGoal"));
        Assert.Equal((6, 10), (Player.Tap("PlayButton").Wait(2).Dismiss().Board().Width, Moves));
        Assert.Equal("won", Player.Autoplay());

        Assert.Equal("won", Player.Do("bonus 2").Autoplay());
    }

    [Fact]
    public void The_backend_s_list_is_in_time_for_the_start_and_serves_offline_afterwards()
    {
        const int SamplerMoves = 8;
        Player.Options = Player.Options with { Config = new { BonusLevel_Main = new { link = "storage://levels/bonus-sampler.json" } } };
        Assert.Equal(SamplerMoves, Player.Start().Do("bonus 1").Board().Moves);
        Assert.Equal("won", Player.Autoplay());

        Player.Restart().Options = Player.Options with { Offline = true };
        Assert.Equal(SamplerMoves, Player.Start().Do("bonus 2").Board().Moves);
        Assert.Equal("won", Player.Autoplay());
    }

    [Fact]
    public void The_next_bonus_level_is_never_one_that_is_done_or_lies_in_a_key_hunt()
    {
        int NextFrom(int level) => Player.Ask<int>($"call {Host}.instance.GetNearestBonusLevelFromCurrentMainLevel {level} 200");
        bool IsInHunt(int level) => Player.Ask<bool>($"call HomeUIManager.I.LuckyChestManager.CheckLevelInFindKeyInterval {level}");
        Player.ArriveAt(7);
        var hunted = Enumerable.Range(0, 30).Select(turn => 7 + 5 * turn).First(IsInHunt);

        Assert.Equal((7, 12), (NextFrom(7), NextFrom(8)));
        Assert.True(NextFrom(hunted) > hunted);

        Player.Call(Host + ".SetFinishBonusLevel", true);
        Assert.Equal(12, NextFrom(7));
    }
}
