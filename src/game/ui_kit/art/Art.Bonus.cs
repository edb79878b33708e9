namespace Pebblix.UiKit;

// What stands in the way on a bonus board.
public static partial class Art
{
    public static Sprite CoinStack => Get("bonus/coin_stack");
    public static Sprite ObstacleCrate => Get("bonus/obstacle_crate");
    public static Sprite ObstacleStone => Get("bonus/obstacle_stone");
    public static Sprite XMark => Get("bonus/x_mark");
}
