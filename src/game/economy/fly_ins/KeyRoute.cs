namespace Pebblix.Economy;

/// <summary>The way of a key from the Play button to the lucky chest.</summary>
/// <param name="Key">The key on the button, where the flight starts.</param>
/// <param name="Holder">What holds that key; it is hidden after the last one.</param>
/// <param name="Via">The middle of the flight.</param>
/// <param name="Chest">The end of the flight; it pulses when the key arrives.</param>
public sealed record KeyRoute(Node Key, Node Holder, Node Via, Node Chest);
