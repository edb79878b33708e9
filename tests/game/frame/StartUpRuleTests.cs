/*
 * Pins two start-up decisions as plain tables, without a stage: whether the consent status still
 * holds the start-up, and whether a system version calls for the tracking question.
 */
namespace Pebblix.Tests.Frame;

public sealed class StartUpRuleTests
{
    /// <summary>
    /// Waiting for an answer ends between 1 and 4.1 seconds, and needs a connection. A required
    /// form holds even after 60 seconds, unless the status is settled.
    /// </summary>
    [Theory]
    [InlineData("the answer is on its way", true, false, false, true, 1, true)]
    [InlineData("there is no internet", true, false, false, false, 1, false)]
    [InlineData("the answer takes too long", true, false, false, true, 4.1, false)]
    [InlineData("a form is up", false, true, false, false, 60, true)]
    [InlineData("the update failed, so no form will come", false, true, true, true, 5, false)]
    public void Consent_holds_the_start_up_only_while_there_is_something_to_wait_for(
        string situation, bool wantsTime, bool formRequired, bool settled, bool online, float elapsed, bool holds) =>
        Assert.True(holds == new ConsentStatus(wantsTime, formRequired, settled).HoldsStartUp(online, elapsed), situation);

    /// <summary>
    /// The build number in brackets must not disturb the reading, and a text without a number
    /// counts as not asked.
    /// </summary>
    [Theory]
    [InlineData("14.5 (18E199)", true)]
    [InlineData("14.4.2", false)]
    [InlineData("fifteen", false)]
    public void Tracking_consent_is_asked_from_version_14_5(string version, bool asked) =>
        Assert.Equal(asked, SplashScreenInit.ConditionToShowAskingATT(version));
}
