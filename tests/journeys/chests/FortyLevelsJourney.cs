namespace Pebblix.Journeys;

/// <summary>The shipped game from level 1 to level 40, played by pointer, with every reward on the way.</summary>
public sealed class FortyLevelsJourney : ChestJourney
{
    private const int LastLevel = 40;
    private const int MostAttempts = 150;
    private const int MostContinues = 3;

    private readonly List<string> _met = [];

    private int Level => Player.Get<int>(Record + ".currentLevel");

    [Fact]
    public void A_player_meets_every_reward_and_the_auto_show_chain_never_sticks()
    {
        Player.Options = new();
        Player.Start();
        for (var attempt = 0; Level <= LastLevel; attempt++)
        {
            Assert.InRange(attempt, 0, MostAttempts);
            if (attempt > 0)
            {
                StartLevel();
            }

            PlayOut();
            ClearScreen();
            OpenStarChest();
        }

        // The second hunt has begun at level 40, and the player takes a break.
        Player.Clock(SaveGameManager.NextHeartSeconds);
        ClearScreen();

        string[] rewards = ["PiggyBankNotificationPopup", "StarChestRewardPopup", "GachaPopup", "SkipTicketPopup", "FreeCashPopup"];
        Assert.Empty(rewards.Except(_met));
        Assert.Equal(["KeyRushRewardPopup", "KeyMissedPopup"], _met.Where(popup => popup.StartsWith("Key", StringComparison.Ordinal)));
        Assert.Equal([8, 16, 26, 38], Player.Ask<int[]>($"call {Store}.getLevelGetGift"));
        Assert.Equal([28, 40], Player.Ask<int[]>($"call {Store}.getLevelGetChest"));
        Assert.Empty(Player.Ask<string[]>("errors"));
    }

    private void StartLevel()
    {
        var canPlay = Player.Ask<int>($"call {Store}.GetHeart") > 0 || Player.Ask<bool>($"call {Store}.isUnlimitHeartTime");
        if (!canPlay)
        {
            Player.Clock(SaveGameManager.NextHeartSeconds);
            ClearScreen();
        }

        if (Player.Tap("HomePlayButton").Wait(1).Sees("FindKeyButton"))
        {
            Player.Tap("FindKeyButton").Wait(1).Tap("HomePlayButton").Wait(1);
        }

        Player.Tap("PlayButton").Wait(1);
    }

    /// <summary>Plays the level; on a key hunt the player pays to go on rather than lose the hunt's time to a replay.</summary>
    private void PlayOut()
    {
        for (var goesOn = 0; Player.Autoplay() == "lost" && goesOn < MostContinues; goesOn++)
        {
            if (!Player.Ask<bool>($"call {Store}.checkHasKey") || !Player.Wait(1).TryTap("PlayOnButton"))
            {
                return;
            }

            Player.Wait(2);
        }
    }

    private void OpenStarChest()
    {
        if (Player.Ask<int>("call StarChestManager.Ins.GetCurrentStarChestAmount") == 100)
        {
            Player.Tap("StarChestButton");
            ClearScreen();
        }
    }

    /// <summary>Answers whatever opens until the chain has run out, which it must.</summary>
    private void ClearScreen()
    {
        for (var round = 0; round == 0 || !IsIdleAtHome(); round++)
        {
            Assert.True(round < 10, $"The chain sticks at level {Level}, after {string.Join(", ", _met.TakeLast(3))}.");
            _met.AddRange(Player.Ask<string[]>("dismiss"));
        }
    }

    private bool IsIdleAtHome() =>
        !Player.Get<bool>("AutoShowController.instance.IsPlayAction")
        && Player.Ui().Any(item => item is { Name: "HomePlayButton", Pressable: true });
}
