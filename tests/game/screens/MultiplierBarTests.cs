/*
 * Checks MultiplierBar.TimesAt around the zone edges: 192 still gives 2 and 193 gives 3, while
 * beyond 769 the value stays 2.
 */
namespace Pebblix.Screens.Tests;

/// <summary>The zones of the win popup's multiplier.</summary>
public sealed class MultiplierBarTests
{
    [Theory]
    [InlineData(192, 2, 3)]
    [InlineData(338, 3, 5)]
    [InlineData(438, 5, 3)]
    [InlineData(600, 3, 2)]
    [InlineData(769, 2, 2)]
    public void An_edge_belongs_to_the_zone_on_its_left(float edge, int left, int right) =>
        Assert.Equal((left, right), (MultiplierBar.TimesAt(edge), MultiplierBar.TimesAt(edge + 1)));
}
