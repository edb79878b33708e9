namespace Pebblix.UiKit;

// The pieces of the board, 256 units square.
public static partial class Art
{
    private static readonly string[] DotColours = ["red", "orange", "green", "blue", "purple"];
    private static readonly string[] Collectibles = ["donut", "cake", "cupcake"];

    public static int DotCount => DotColours.Length;
    public static int CollectibleCount => Collectibles.Length;

    public static Sprite BoardBomb => Get("board/board_bomb");
    public static Sprite BoardRocket => Get("board/board_rocket");
    public static Sprite Cupcake => Get("board/cupcake");
    public static Sprite Donut => Get("board/donut");
    public static Sprite DotAny => Get("board/dot_any");

    /// <summary>One of the rockets that fly out along a row or column; it points right.</summary>
    public static Sprite RocketHalf => Get("board/rocket_half");

    /// <summary>A white cell of 150 units, made to be tinted.</summary>
    public static Sprite Tile => Get("board/tile");

    /// <summary>The dot of a colour id: red, orange, green, blue, purple.</summary>
    public static Sprite Dot(int colour) => Get("board/dot_" + Cycle(DotColours, colour));

    /// <summary>The collectible of a kind: donut, cake, cupcake.</summary>
    public static Sprite Collectible(int kind) => Get("board/" + Cycle(Collectibles, kind));
}
