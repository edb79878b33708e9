/*
 * Sends links to DeeplinkManager before and after its start and notes which features open. The
 * manager matches the link against the features that a handler registers, and Features records
 * each call.
 */
using Deeplink;

namespace Pebblix.Services.Tests;

public sealed class DeeplinkTests : ServiceTests
{
    /// <summary>
    /// What follows the first question mark, up to a second one, must equal the feature's name as a
    /// whole and in the same case.
    /// </summary>
    [Theory]
    [InlineData("pebblix://open?gift=1", true)]
    [InlineData("pebblix://open?gift=1?more", true)]
    [InlineData("pebblix://open?gift=1&from=mail", false)]
    [InlineData("pebblix://open?GIFT=1", false)]
    [InlineData("pebblix://open?", false)]
    [InlineData("gift=1", false)]
    [InlineData("", false)]
    public void A_link_opens_the_feature_that_it_names_exactly_at_the_start_and_each_time_after(string link, bool opens)
    {
        Features first = new(), second = new();
        Device.ReceiveLink(link);
        Game.Stage.Run(() => DeeplinkManager.Init(first));
        Game.Stage.Run(() => DeeplinkManager.Init(second));
        // Init only takes the handler on; the link received earlier opens its feature during the
        // steps that follow.
        Assert.False(DeeplinkManager.IsActiveFeature("gift=1"));

        Game.Step(2);
        Device.ReceiveLink(link);

        // No step lies between the second link and this check, so a later link must open its
        // feature within ReceiveLink.
        Assert.Equal(opens ? ["gift=1", "gift=1"] : [], first.Opened);
        Assert.Equal(opens, DeeplinkManager.IsActiveFeature("gift=1"));
        Assert.Empty(second.Opened);
    }

    private sealed class Features : DeeplinkGameHandler
    {
        public List<string> Opened { get; } = [];

        public override void RegisterFeatures()
        {
            // The first registration of a name holds, and the second must not replace it or run
            // beside it.
            RegisterFeature("gift=1", Opened.Add);
            RegisterFeature("gift=1", _ => Opened.Add("the second registration"));
        }
    }
}
