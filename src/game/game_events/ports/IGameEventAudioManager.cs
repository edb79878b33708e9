namespace ORVGameEvent;

/// <summary>The audio port. A sound is an object that the game destroys when it ends; null when nothing plays.</summary>
public interface IGameEventAudioManager
{
    Node? PlaySound(string soundName, float volume);

    Node? PlaySoundLoop(string soundName, float volume);

    /// <summary>Forgets a sound, which the caller destroys next.</summary>
    void RemoveEffect(Node? removeObject);

    void PauseMusicInGame();

    void ResumeMusicInGame();
}
