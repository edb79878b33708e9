namespace Pebblix.Journeys;

/// <summary>A board dealt anew while the weekly challenge's objects ride on its dots.</summary>
public sealed class ShuffleJourney : IDisposable
{
    private const string Pieces = "PebblixManager.Ins.Pieces";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_shuffle_lets_go_of_the_weekly_objects_so_that_no_dot_from_the_pool_brings_one_back()
    {
        _player.Until("LoadingBar").Set("Pebblix.SaveGameManager.Ins._userData.currentLevel", 13).Start();
        _player.Wait(3).Dismiss().Wait(3).Dismiss().Tap("HomePlayButton").Wait(1).Tap("PlayButton").Wait(3).Dismiss();
        Assert.NotEmpty(Carriers());

        _player.Tap("ShuffleButton").Settle();

        // The old dots go back to the pool one by one while the new ones come out of it.
        Assert.Empty(Carriers());
        Assert.False(_player.Sees("WeeklyObject"));
    }

    private List<int> Carriers() =>
        [.. Enumerable.Range(0, _player.Board().Cells.Length).Where(i => _player.Get<object?>($"{Pieces}[{i}].collectObject") is not null)];
}
