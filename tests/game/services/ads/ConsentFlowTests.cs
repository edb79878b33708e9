/*
 * Runs the start-up's wait for consent against scripted consent services, so that late answers,
 * errors and open forms fall at exact times. Apart from the last test, each one puts a UmpManager
 * on a TestStage, begins the wait through the static WaitForConsentIfNeeded and moves stage time
 * on with Run. TryEndWait then tells whether the start-up may go on. The manager has to be on the
 * stage before the wait begins, because the static calls are not handed one.
 */
using Pebblix.Platform;
using Pebblix.Services;

namespace Pebblix.Tests.Services;

/// <summary>The consent flow when its service is slow or fails.</summary>
public sealed class ConsentFlowTests
{
    /// <summary>
    /// An answer at 5 comes too late: the state stays at Loaded and consent is not settled. An
    /// update error also stops at Loaded but counts as settled, while a form error reaches Done
    /// without settling anything.
    /// </summary>
    [Theory]
    [InlineData(1, null, null, UmpState.Done, true)]
    [InlineData(1, null, "no form", UmpState.Done, false)]
    [InlineData(1, "no answer", null, UmpState.Loaded, true)]
    [InlineData(5, null, null, UmpState.Loaded, false)]
    public void The_wait_for_consent_always_ends(float answersAfter, string? updateError, string? formError, UmpState state, bool settled)
    {
        using var stage = new TestStage();
        var manager = stage.Add(new UmpManager(new ScriptedConsent(answersAfter, updateError, formError)));

        Assert.True(UmpManager.WaitForConsentIfNeeded());
        stage.Run(6);

        Assert.False(UmpManager.WaitForConsentIfNeeded());
        Assert.Equal((state, settled), (manager.UmpState, manager.ConsentDone));
    }

    /// <summary>
    /// In the first case TryEndWait succeeds at 1, so the answer at 2 must not bring up a form. In
    /// the second the form is up from 0.5 and TryEndWait refuses; its answer, due 30 later, lies
    /// beyond the run.
    /// </summary>
    [Theory]
    [InlineData("the answer comes after the start-up went on", 2, 1, false)]
    [InlineData("the form is up when the start-up is ready", 0.5f, 1, true)]
    public void No_form_comes_once_the_start_up_has_gone_on(string situation, float updateAfter, float readyAfter, bool shown)
    {
        using var stage = new TestStage();
        var consent = new ScriptedForm(updateAfter, answerAfter: 30);
        stage.Add(new UmpManager(consent));
        UmpManager.WaitForConsentIfNeeded();

        stage.Run(readyAfter);
        var wentOn = UmpManager.TryEndWait();
        stage.Run(5);

        Assert.True((!shown, shown) == (wentOn, consent.Shown), situation);
    }

    /// <summary>
    /// The form comes up at 0.1 and is answered at 9.1. At 8 the timed wait is over, yet TryEndWait
    /// still refuses; by 10 the answer has come and it lets go.
    /// </summary>
    [Fact]
    public void A_form_that_is_up_holds_the_start_up_past_the_time_out_until_it_is_answered()
    {
        using var stage = new TestStage();
        var manager = stage.Add(new UmpManager(new ScriptedForm(updateAfter: 0.1f, answerAfter: 9)));
        UmpManager.WaitForConsentIfNeeded();

        stage.Run(8);
        Assert.False(UmpManager.WaitForConsentIfNeeded());
        Assert.False(UmpManager.TryEndWait());

        stage.Run(2);
        Assert.Equal((UmpState.Done, true), (manager.UmpState, manager.ConsentDone));
        Assert.True(UmpManager.TryEndWait());
    }

    [Fact]
    public void Without_a_consent_flow_the_start_up_goes_on()
    {
        using var stage = new TestStage();
        Assert.True(UmpManager.TryEndWait());
    }

    private sealed class ScriptedConsent(float answersAfter, string? updateError, string? formError) : IConsentService
    {
        public ConsentNeed Status => ConsentNeed.NotRequired;

        public bool IsFormAvailable => false;

        public void Update(Action<string?> onDone) => Tween.Delay(answersAfter, () => onDone(updateError));

        public void ShowFormIfRequired(Action<string?> onDone) => onDone(formError);

        public void Reset()
        {
        }
    }

    /// <summary>Asks for a form after a while, and has it answered later.</summary>
    private sealed class ScriptedForm(float updateAfter, float answerAfter) : IConsentService
    {
        public ConsentNeed Status { get; private set; }

        public bool IsFormAvailable => Status != ConsentNeed.Unknown;

        public bool Shown { get; private set; }

        /// <summary>
        /// Status changes before the callback runs, so whoever handles the answer already finds a
        /// form that is required and available.
        /// </summary>
        public void Update(Action<string?> onDone) => Tween.Delay(updateAfter, () =>
        {
            Status = ConsentNeed.Required;
            onDone(null);
        });

        public void ShowFormIfRequired(Action<string?> onDone)
        {
            Shown = true;
            Tween.Delay(answerAfter, () =>
            {
                Status = ConsentNeed.Obtained;
                onDone(null);
            });
        }

        public void Reset()
        {
        }
    }
}
