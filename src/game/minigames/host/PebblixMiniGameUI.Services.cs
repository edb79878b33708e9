/*
 * Carries out the mini-games' sound and haptics requests with the app's own managers. Calls arrive
 * through MiniGameAudioSystem and MiniGameVibrateManager, whose Delegate is this object.
 */
using MiniGames;

namespace Pebblix.Bonus;

// The game's sound and haptics, lent to the mini-game.
public sealed partial class PebblixMiniGameUI : IMiniGameAudioSystem, IMiniGameVibrateManager
{
    public void TriggerLightImpact() => SoundMusicManager.playVibrateLow();

    public void TriggerMediumImpact() => SoundMusicManager.playVibrateMedium();

    public void TriggerHeavyImpact() => SoundMusicManager.playVibrateStrong();

    public void PlaySound(string name, float volume) => SoundMusicManager.PlaySound(name, volume);

    /// <summary>
    /// MiniGameAudioSystem keeps the returned node and hands it back to RemoveEffect to end the
    /// loop.
    /// </summary>
    public Node? PlaySoundLoop(string name, float volume) => AudioSystem.playEffectLoop(name, volume);

    public void RemoveEffect(Node? effect) => AudioSystem.RemoveEffect(effect);

    public void PlayMusic(string name, float volume) => AudioSystem.playMusic(name, volume);

    public void StopMusic() => AudioSystem.StopMusic();
}
