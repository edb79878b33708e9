/*
 * Looks sound names up in the element's list, plays them through a port shared by the managers of
 * a stage, and keeps the returned nodes under the event's name. Loops and one-shots are booked
 * apart, because a loop is limited to one per name while one-shots may overlap. StopSound clears a
 * name from both books; ended one-shots are dropped when the next one is played.
 */
using System.Runtime.CompilerServices;

namespace ORVGameEvent;

/// <summary>Plays an element's sounds through the audio port, and remembers them so that they can be stopped by name.</summary>
public sealed class GameEventAudioManager(GameEventAudioList _gameEventAudioList)
{
    private static readonly StageLocal<StrongBox<IGameEventAudioManager?>> Port = new();

    private readonly Dictionary<string, Node?> _loopSounds = [];
    private readonly List<(string Name, Node? Sound)> _noLoopSounds = [];

    public static IGameEventAudioManager? Delegate
    {
        get => Port.Value.Value;
        set
        {
            Port.Value.Value = value;
            Log.Info("IGameEventAudioManager has set");
        }
    }

    public static void InitWithAdapter(GEAudio_Adapter? adapter)
    {
        // A null adapter leaves the present port in place.
        if (adapter is not null)
        {
            Delegate = adapter.InitDelegate();
        }
    }

    /// <summary>A name loops once at a time, however often it is asked for.</summary>
    public void PlaySound(string soundName, bool isLoop = false)
    {
        if (_gameEventAudioList.GetAudioItem(soundName) is not { } item)
        {
            Log.Warning($"GameEventAudioSystem - PlaySound {soundName} not found");
        }
        else if (!isLoop)
        {
            CheckAndRemoveNoLoopSounds();
            _noLoopSounds.Add((soundName, Delegate?.PlaySound(item.RealName, item.Volumn)));
        }
        else if (!_loopSounds.ContainsKey(soundName))
        {
            _loopSounds[soundName] = Delegate?.PlaySoundLoop(item.RealName, item.Volumn);
        }
    }

    public void StopSound(string soundName)
    {
        if (_loopSounds.Remove(soundName, out var loop))
        {
            Stop(loop);
        }

        // One name may have several plays running, and each is stopped before its entry goes.
        _noLoopSounds.FindAll(played => played.Name == soundName).ForEach(played => Stop(played.Sound));
        _noLoopSounds.RemoveAll(played => played.Name == soundName);
    }

    /// <summary>Forgets the sounds that have ended.</summary>
    public void CheckAndRemoveNoLoopSounds()
    {
        // FindAll returns a separate list, so removing inside the loop is allowed. The pattern
        // also matches a null node, which is booked when no port was set.
        foreach (var played in _noLoopSounds.FindAll(played => played.Sound is not { IsDestroyed: false }))
        {
            Log.Info($"GameEventAudioSystem - {played.Name} has ended");
            _noLoopSounds.Remove(played);
        }
    }

    private static void Stop(Node? sound)
    {
        // The port hears of the sound while its node still exists; one already destroyed is
        // skipped.
        if (sound is { IsDestroyed: false })
        {
            Delegate?.RemoveEffect(sound);
            sound.Destroy();
        }
    }
}
