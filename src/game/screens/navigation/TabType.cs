namespace Pebblix.Screens;

/// <summary>The home screen's pages and their tabs, from left to right.</summary>
public enum TabType
{
    Shop,
    Home,
    Guild,
    LeaderBoard,
}
