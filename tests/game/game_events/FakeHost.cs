/*
 * Plays the part of the game towards the live events: requests are written as short texts into one
 * list, and sounds become nodes in the scene. A test creates it before the manager or player under
 * test makes a request.
 */
using ORVGameEvent;

namespace Pebblix.GameEvents.Tests;

/// <summary>A game that notes what the events ask of it.</summary>
internal sealed class FakeHost : IGameEventManager, IGameEventAudioManager
{
    /// <summary>
    /// Creating the host is enough to install it, as it makes itself the delegate of both static
    /// managers; a later host replaces it.
    /// </summary>
    public FakeHost() => (GameEventManager.Delegate, GameEventAudioManager.Delegate) = (this, this);

    public List<string> Asked { get; } = [];

    public List<Node> Sounds { get; } = [];

    public int GetCurrentLevel() => 0;

    public void TrackEvent(string eventName, Dictionary<string, object?>? parameters) => Asked.Add(eventName);

    public void OnGetRewards(IReadOnlyList<(string Code, int Amount)> rewards, GameEvent? fromGameEvent) =>
        Asked.Add("grant " + string.Join(' ', rewards.Select(reward => reward.Code + reward.Amount)));

    public void SetEnableBannerAds(bool enable) => Asked.Add($"banner {enable}");

    public void ShowLoadingPanel(string message) => Asked.Add(message);

    public void HideLoadingPanel() => Asked.Add("loaded");

    public Node? PlaySound(string soundName, float volume)
    {
        // The node joins the scene so that a test can see whether the player destroys it.
        Sounds.Add(Scenes.Add(new Node(soundName)));
        return Sounds[^1];
    }

    public Node? PlaySoundLoop(string soundName, float volume) => PlaySound(soundName, volume);

    /// <summary>
    /// Only the list entry goes; the node is not destroyed here.
    /// </summary>
    public void RemoveEffect(Node? removeObject) => Sounds.RemoveAll(sound => sound == removeObject);

    public void PauseMusicInGame() => Asked.Add("pause music");

    public void ResumeMusicInGame() => Asked.Add("resume music");
}
