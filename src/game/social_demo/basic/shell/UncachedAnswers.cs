using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>Switches the caches of team and leaderboard reads off, so that every request shows what the last one changed.</summary>
public sealed class UncachedAnswers : Component
{
    protected override void OnCreate() => GuildManager.instance.Caching.IsCaching = LeaderboardManager.instance.Caching.IsCaching = false;
}
