namespace MiniGames;

/// <summary>The sound that a host lends to mini-games.</summary>
public interface IMiniGameAudioSystem
{
    void PlaySound(string name, float volume);

    Node? PlaySoundLoop(string name, float volume);

    void RemoveEffect(Node? effect);

    void PlayMusic(string name, float volume);

    void StopMusic();
}
