using System.Globalization;
using Pebblix.Economy;

namespace Pebblix.Tests.Economy;

/// <summary>The gumball machine's tile beside the map once the day's spins are used up.</summary>
public sealed class GumballTileTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("2026-03-04 10:00:00", "13:59:5")]
    [InlineData("2026-03-02 23:50:00", "2d 00h")]
    [InlineData("2026-02-20 00:00:00", "12d 23h")]
    public void The_tile_shows_the_time_to_the_next_spins_whole_and_with_its_days(string local, string shown)
    {
        var tile = GumballLayout.Tile();
        Scenes.Add(tile.Node);
        tile.Node.SetActive(true);
        SetClock("2026-03-04 00:10:12");
        tile.SetSpinCount(GachaManager.MaxSpinTurnInADay);
        tile.SetOpenedNewDay();

        // A clock put back after the last spin leaves more than a day to wait.
        SetClock(local);
        _game.Step(20);

        var caption = Scenes.FindAll<Label>().Single(label => label.Text.StartsWith(shown, StringComparison.Ordinal));
        Assert.False(caption.IsTruncated);
    }

    private void SetClock(string local) =>
        _game.Clock.Advance(DateTime.Parse(local, CultureInfo.InvariantCulture).ToUniversalTime() - Clock.UtcNow);
}
