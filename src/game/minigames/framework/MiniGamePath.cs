namespace MiniGames;

/// <summary>One entry of the list of mini-games.</summary>
/// <param name="GameName">For display.</param>
/// <param name="GameId">Part of the game's preference keys, so it must never change.</param>
/// <param name="Template">Builds an object that carries the <see cref="MiniGame"/>.</param>
public sealed record MiniGamePath(string GameName, int GameId, Template Template);
