/*
 * Gives mini-games static access to one current MiniGameAudioSystem. MiniGame.Load sets it through
 * SetAudioList, and the other methods pass their calls on to it.
 */
using System.Runtime.CompilerServices;

namespace MiniGames;

/// <summary>The sounds of whichever mini-game was loaded last. Before the first, it does nothing.</summary>
public static class MiniGameAudioManager
{
    private static readonly StageLocal<StrongBox<MiniGameAudioSystem>> Current = new();

    private static MiniGameAudioSystem? AudioSystem => Current.Value.Value;

    /// <summary>
    /// The new system remembers no loops or music, so ReplayLastMusic does nothing until the new
    /// game has played some.
    /// </summary>
    public static void SetAudioList(MiniGameAudioList list) => Current.Value.Value = new MiniGameAudioSystem(list);

    public static void PlaySound(string name, bool isLoop = false) => AudioSystem?.PlaySound(name, isLoop);

    public static void StopSound(string name) => AudioSystem?.StopSound(name);

    public static void PlayMusic(string name) => AudioSystem?.PlayMusic(name);

    public static void StopMusic() => AudioSystem?.StopMusic();

    public static void ReplayLastMusic() => AudioSystem?.ReplayLastMusic();
}
