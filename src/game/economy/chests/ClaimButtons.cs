namespace Pebblix.Economy;

/// <summary>The choice under an opened chest: a button that needs a video, and one that does not.</summary>
public sealed record ClaimButtons(AnimationScaleUIController PopIn, StatusButton Video, Button Plain);
