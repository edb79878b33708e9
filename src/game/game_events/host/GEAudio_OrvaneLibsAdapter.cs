/*
 * Forwards each call to the game's audio player and offers itself as the port through
 * InitDelegate. The node returned by a play call is what RemoveEffect takes, so callers must keep
 * it to end a loop.
 */
namespace ORVGameEvent;

/// <summary>Plays the events' sounds through the game's audio player.</summary>
public sealed class GEAudio_OrvaneLibsAdapter : GEAudio_Adapter, IGameEventAudioManager
{
    public override IGameEventAudioManager InitDelegate() => this;

    public Node? PlaySound(string soundName, float volume) => AudioSystem.playEffectGO(soundName, volume);

    public Node? PlaySoundLoop(string soundName, float volume) => AudioSystem.playEffectLoop(soundName, volume);

    public void RemoveEffect(Node? removeObject) => AudioSystem.RemoveEffect(removeObject);

    public void PauseMusicInGame() => AudioSystem.PauseMusic();

    public void ResumeMusicInGame() => AudioSystem.ResumeMusic();
}
