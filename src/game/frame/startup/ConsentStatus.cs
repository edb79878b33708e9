namespace Pebblix.Frame;

/// <summary>Where the ad-consent flow stands in one frame of the start-up.</summary>
/// <param name="WantsTime">The flow's own time-out has not passed.</param>
/// <param name="FormRequired">A form has been asked for, and one is available and required.</param>
/// <param name="Settled">The form was answered, or the update failed and no form will come.</param>
internal readonly record struct ConsentStatus(bool WantsTime, bool FormRequired, bool Settled)
{
    public const float PatienceSeconds = 4;

    /// <summary>A form holds the start-up until it is answered. The flow that may lead to one gets a few seconds, online only.</summary>
    public bool HoldsStartUp(bool online, float elapsed) => FormRequired ? !Settled : WantsTime && online && elapsed <= PatienceSeconds;
}
