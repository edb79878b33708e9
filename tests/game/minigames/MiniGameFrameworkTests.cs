/*
 * Runs MiniGameManager with a toy game and a host that plays no sound but writes down what it is
 * told. The toy and the host share one list, so the tests can compare the order of calls across
 * both. The host serves as the manager's UI and as the audio delegate, and both are set before a
 * game is loaded. Levels and progress are reached through static members instead, and are checked
 * over a restart or a change of game id.
 */
using MiniGames;
using Pebblix.Bonus;
using Pebblix.SocialScreens;
using Pebblix.Testing;

namespace Pebblix.Tests.Bonus;

public sealed class MiniGameFrameworkTests : IDisposable
{
    private readonly TestStage _game = new();
    private readonly Host _host = new();
    private readonly MiniGameManager _manager;

    public MiniGameFrameworkTests()
    {
        // The toy is the only game, at index 0. Its id of 12 appears in the preference prefix as
        // 012.
        _manager = _game.Add(new MiniGameManager([new("Toy", 12, new Template("Toy", () => new Node().Add(new Toy(_host.Heard))))]));
        _manager.SetMiniGameUI(_host);
        MiniGameAudioSystem.Delegate = _host;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Levels outside the range fall back to 1: 0 is too low and 70000 too high, while 65534 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 300)]
    [InlineData(65534, 65534)]
    [InlineData(70000, 1)]
    public void Each_game_keeps_its_own_level_over_a_restart(int given, int kept)
    {
        MiniGameManager.SetLevelOfMiniGame(2, given);
        MiniGameManager.SetLevelOfMiniGame(0, 4);
        MiniGameManager.SetLevelOfMiniGame(-1, 5);

        _game.Restart();

        // The indices run from -1 to 3. The write to -1 is ignored, and the games that were not
        // set, 1 and 3, answer 1.
        Assert.Equal([1, 4, 1, kept, 1], Enumerable.Range(-1, 5).Select(MiniGameManager.GetLevelOfMiniGame));
    }

    /// <summary>
    /// Index 1 has no game, yet the host still loads. The host sees only the level among the keys,
    /// as the index is taken out before the data reaches it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "game loads as mini_game_mini_012", "host loads level" })]
    [InlineData(1, new[] { "host loads level" })]
    public void A_game_loads_under_its_own_id_before_the_host_does(int index, string[] heard)
    {
        _manager.Load(new() { [MiniGameKeys.GameIndex] = index, [MiniGameKeys.Level] = 3 });
        Assert.Equal(heard, _host.Heard);

        _manager.IMiniGameUI_ExitGame();
        Assert.Empty(_manager.Node.Children);
    }

    [Fact]
    public void A_loop_plays_once_and_a_pause_stops_only_music_that_the_game_itself_began()
    {
        _manager.Load(new() { [MiniGameKeys.GameIndex] = 0 });
        _host.Heard.Clear();

        // No music has begun yet, so this pause must leave no trace. The unknown name below is
        // ignored as well.
        _manager.IMiniGame_PauseGame();
        MiniGameAudioManager.PlaySound("unknown");
        MiniGameAudioManager.PlaySound("tune", isLoop: true);
        // The second request for a running loop is dropped, even though the host gave no node for
        // the first.
        MiniGameAudioManager.PlaySound("tune", isLoop: true);
        MiniGameAudioManager.StopSound("tune");
        MiniGameAudioManager.PlayMusic("tune");
        // Now the game has music of its own: the pause stops it and the resume starts it again,
        // which gives the last two entries.
        _manager.IMiniGame_PauseGame();
        _manager.IMiniGameUI_ResumeGame();

        Assert.Equal(["loop clip", "end of loop", "music clip", "end of music", "music clip"], _host.Heard);
    }

    [Fact]
    public void Progress_pulled_before_the_host_exists_is_found_once_the_game_id_is_set()
    {
        // No game id is set at this point, so the pulled values have to be stored under the bonus
        // game's own id to be found below.
        PX_SocialAccountData.PullPlayerDataFromServer(new() { ["bonusLevel"] = 9, ["isFinishBonusLevel"] = true }, null);

        MiniGameUtilities.SetGameId(PebblixMiniGameUI.Games[0].GameId);
        Assert.Equal((9, true), (PebblixMiniGameUI.GetDataMiniGame(), PebblixMiniGameUI.GetFinishBonusLevel()));

        // Clearing brings back the defaults, level 1 and not finished.
        PebblixMiniGameUI.ClearMiniGameData();
        Assert.Equal((1, false), (PebblixMiniGameUI.GetDataMiniGame(), PebblixMiniGameUI.GetFinishBonusLevel()));
    }

    private sealed class Toy(List<string> heard) : MiniGame(new(new(new MiniGameAudioItem("tune", "clip")), []))
    {
        public override void Load(FieldMap data)
        {
            base.Load(data);
            // The prefix is read during the load, which shows that the manager has set the id by
            // then.
            heard.Add("game loads as " + MiniGameUtilities.GetPreferencePrefix());
        }
    }

    private sealed class Host : MiniGameUI, IMiniGameAudioSystem
    {
        public List<string> Heard { get; } = [];

        public override void Load(FieldMap data) => Heard.Add("host loads " + string.Join(' ', data.Keys));

        public void PlaySound(string name, float volume) => Heard.Add("sound " + name);

        /// <summary>
        /// The null stands for a host that has no node to give for a loop; stopping the loop must
        /// still reach RemoveEffect.
        /// </summary>
        public Node? PlaySoundLoop(string name, float volume)
        {
            Heard.Add("loop " + name);
            return null;
        }

        public void RemoveEffect(Node? effect) => Heard.Add("end of loop");

        public void PlayMusic(string name, float volume) => Heard.Add("music " + name);

        public void StopMusic() => Heard.Add("end of music");
    }
}
