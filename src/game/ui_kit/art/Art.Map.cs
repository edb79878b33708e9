namespace Pebblix.UiKit;

// The level map: its nodes, difficulty marks and scenery.
public static partial class Art
{
    public static Sprite Bush => Get("map/bush");
    public static Sprite BushBerries => Get("map/bush_berries");
    public static Sprite Cloud => Get("map/cloud");
    public static Sprite Fence => Get("map/fence");
    public static Sprite Flame => Get("map/flame");
    public static Sprite Flowers => Get("map/flowers");
    public static Sprite FlowersBlue => Get("map/flowers_blue");
    public static Sprite FlowersGold => Get("map/flowers_gold");
    public static Sprite Grass => Get("map/grass");
    public static Sprite House => Get("map/house");
    public static Sprite Mushrooms => Get("map/mushrooms");
    public static Sprite NodeBlue => Get("map/node_blue");
    public static Sprite NodeGold => Get("map/node_gold");
    public static Sprite NodeGreen => Get("map/node_green");
    public static Sprite NodeGrey => Get("map/node_grey");
    public static Sprite Pine => Get("map/pine");
    public static Sprite Pond => Get("map/pond");
    public static Sprite Rocks => Get("map/rocks");
    public static Sprite Sheep => Get("map/sheep");
    public static Sprite Signpost => Get("map/signpost");
    public static Sprite Skull => Get("map/skull");
    public static Sprite Tree => Get("map/tree");
    public static Sprite TreeApple => Get("map/tree_apple");
    public static Sprite TreeAutumn => Get("map/tree_autumn");
    public static Sprite TreeBlossom => Get("map/tree_blossom");
    public static Sprite Windmill => Get("map/windmill");

    /// <summary>The horizon, as wide as the view; its lower edge is the light green of the grass.</summary>
    public static Sprite Hills => Get("map/hills");

    /// <summary>One wave of the road, 920 high, with 4 more at each end to overlap the next.</summary>
    public static Sprite MapRoad => Get("map/road");
}
