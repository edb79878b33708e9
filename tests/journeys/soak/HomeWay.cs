namespace Pebblix.Journeys;

/// <summary>What a player does to get back to the map and into a level, from wherever the game was left.</summary>
internal static class HomeWay
{
    private const int MostTries = 12;
    private const string Store = "Pebblix.SaveGameManager.Ins";
    private const string Map = "HomeUIManager.I.Map";

    public static Player GoHome(this Player player)
    {
        var seen = new List<string>();
        for (var tries = 0; !player.Wait(2).Dismiss().Sees("HomePlayButton"); tries++)
        {
            seen.Add(player.Refused("until HomePlayButton 0"));
            Assert.True(tries < MostTries, $"No way home. On the way:\n{string.Join('\n', seen)}");

            // A level, main or bonus, is left by playing it out, the endless board by its settings; another tab by the tab bar.
            if (player.Sees("Link as long as you like"))
            {
                // Weekly objects found on it bring a second warning, with its own Quit.
                player.Tap("LevelSettingsButton").Until("ExitButton").Wait(1).Tap("ExitButton").Until("QuitButton").Wait(1);
                if (player.Tap("QuitButton").Wait(1).Sees("QuitButton"))
                {
                    player.Tap("QuitButton");
                }
            }
            else if (player.Sees("LevelSettingsButton"))
            {
                player.Autoplay();
            }
            else if (player.Sees("HomeTab"))
            {
                player.TryTap("HomeTab");
            }
        }

        return player;
    }

    /// <summary>From the map into the next level, main or bonus, through its goals; waits out the lives if none is left.</summary>
    public static Player StartNextLevel(this Player player)
    {
        for (var presses = 0; !player.Sees("GoalsPopup"); presses++)
        {
            Assert.InRange(presses, 0, MostTries);
            if (player.Ask<int>($"call {Store}.GetHeart") == 0 && !player.Ask<bool>($"call {Store}.isUnlimitHeartTime"))
            {
                player.Clock(SaveGameManager.NextHeartSeconds);
            }

            // The map may still be busy with an unlock, and the key hunt asks first whether to look for its key.
            if (player.GoHome().Wait(1).Dismiss().TryTap("HomePlayButton") && player.Wait(1).Sees("FindKeyButton"))
            {
                player.Tap("FindKeyButton").Wait(1).TryTap("HomePlayButton");
                player.Wait(1);
            }
        }

        return player.Tap("PlayButton").Wait(1);
    }

    /// <summary>The names of the map's nodes from the bottom up.</summary>
    public static string[] MapRoad(this Player player) =>
        [.. Enumerable.Range(0, player.Get<int>(Map + ".Nodes.Count"))
            .Select(i => player.Get<string>($"{Map}.Nodes[{i}].levelName")).Reverse()];

    /// <summary>Plays the level on screen to its end and comes back to the map.</summary>
    public static string FinishLevel(this Player player)
    {
        var outcome = player.Wait(1).Autoplay();
        player.GoHome();
        return outcome;
    }
}
