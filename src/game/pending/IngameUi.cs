/*
 * Owns the move counter that it hands out, so turns added through it last as long as this bar.
 */
namespace MiniGames.M06DC;

/// <summary>The bar above the bonus board.</summary>
public sealed class IngameUi : Component
{
    public void SetCoinAndUpdateCoinText(int number)
    {
    }

    public CountMovesManager countMovesManager { get; } = new();

    public void AddStar(EventDispatcher.PushingStarModel model, bool playSound)
    {
    }

    public int starEarned => 0;
}
