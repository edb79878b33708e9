/*
 * Looks up each requested name in the game's list and passes the clip and volume to the Delegate
 * set by the host. Loops are kept by name so that they can be stopped, and the last music name is
 * kept so that it can be replayed after a pause. An unknown name only logs a warning.
 */
using System.Runtime.CompilerServices;

namespace MiniGames;

/// <summary>Turns a mini-game's sound names into the host's clips, and remembers its loops and its music.</summary>
public sealed class MiniGameAudioSystem(MiniGameAudioList _miniGameAudioList)
{
    private static readonly StageLocal<StrongBox<IMiniGameAudioSystem?>> Slot = new();

    /// <summary>
    /// Keyed by the game's name for the sound, not the host's clip name.
    /// </summary>
    private readonly Dictionary<string, Node?> _loopSounds = [];
    private string? _theLastMusicPlayed;

    public static IMiniGameAudioSystem? Delegate { get => Slot.Value.Value; set => Slot.Value.Value = value; }

    public void PlaySound(string name, bool isLoop)
    {
        if (Find(name) is not { } sound)
        {
            return;
        }

        if (!isLoop)
        {
            Delegate?.PlaySound(sound.RealName, sound.Volumn);
        }
        else if (!_loopSounds.ContainsKey(name))
        {
            // A second request for a running loop never gets here, so loops do not pile up.
            _loopSounds[name] = Delegate?.PlaySoundLoop(sound.RealName, sound.Volumn);
        }
    }

    public void StopSound(string name)
    {
        // Removing the entry lets the same name be looped again later.
        if (_loopSounds.Remove(name, out var loop))
        {
            Delegate?.RemoveEffect(loop);
            loop?.Destroy();
        }
    }

    public void PlayMusic(string name)
    {
        _theLastMusicPlayed = name;
        if (Find(name) is { } music)
        {
            Delegate?.PlayMusic(music.RealName, music.Volumn);
        }
    }

    /// <summary>Leaves the host's own music alone.</summary>
    public void StopMusic()
    {
        // The name is kept after the stop, because ReplayLastMusic needs it on resume.
        if (_theLastMusicPlayed is not null)
        {
            Delegate?.StopMusic();
        }
    }

    public void ReplayLastMusic()
    {
        if (_theLastMusicPlayed is { } music)
        {
            PlayMusic(music);
        }
    }

    /// <summary>
    /// The compiler fills in operation with the caller's name, so the warning reads "PlaySound" or
    /// "PlayMusic".
    /// </summary>
    private MiniGameAudioItem? Find(string name, [CallerMemberName] string operation = "")
    {
        var item = _miniGameAudioList.GetAudioItem(name);
        if (item is null)
        {
            Log.Warning($"MiniGameAudioSystem - {operation} {name} not found");
        }

        return item;
    }
}
