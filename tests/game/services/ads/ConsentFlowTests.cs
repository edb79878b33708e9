using Pebblix.Platform;
using Pebblix.Services;

namespace Pebblix.Tests.Services;

/// <summary>The consent flow when its service is slow or fails.</summary>
public sealed class ConsentFlowTests
{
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
}
