/*
 * Assembles the map screen and creates the LevelMap that fills and scrolls it. The scrolling
 * content holds two things: a landscape of five scenery stretches, which MapLandscape keeps moving
 * to wherever the view is, and an empty column into which LevelMap later inserts its level nodes.
 * Around it stand a fixed meadow gradient, a strip of haze and the horizon with its clouds and
 * hills.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The country of the map: a sky and hills that stand still, and a meadow that scrolls out of their haze.</summary>
internal static class LevelMapLayout
{
    private const float HorizonHeight = 400;
    private const float HazeHeight = 90;

    // The meadow goes on under the tab bar.
    private const float Overhang = 170;

    private static readonly Color FarGrass = Color.Hex(0xa5e870);
    private static readonly Color NearGrass = Color.Hex(0x5fcb5a);

    /// <summary>
    /// One entry makes one stretch of 4 × 230 = 920 units, so five repeat after 4600 units, or 20
    /// rows. MapLandscape counts the children itself, so entries can be added or removed here
    /// alone. Arguments follow the order of the Region record.
    /// </summary>
    private static Region[] Regions =>
    [
        new(Art.House, Art.Pond, Art.Tree, Art.TreeApple, Art.BushBerries, Art.Flowers, Art.Signpost),
        new(Art.Windmill, Art.Fence, Art.TreeApple, Art.Tree, Art.Bush, Art.FlowersGold, Art.Sheep),
        new(Art.Pond, Art.Pine, Art.Pine, Art.Pine, Art.Rocks, Art.FlowersBlue, Art.Mushrooms),
        new(Art.TreeBlossom, Art.House, Art.TreeBlossom, Art.Tree, Art.Bush, Art.Flowers, Art.Sheep),
        new(Art.Fence, Art.Windmill, Art.TreeAutumn, Art.TreeAutumn, Art.BushBerries, Art.FlowersGold, Art.Mushrooms),
    ];

    public static Node Build(out LevelMap map)
    {
        // The landscape comes first so that the road is drawn beneath the nodes. It shares the
        // scrolled content with them, which keeps road and nodes in step.
        var country = Column(0,
            Group(0, 0, Regions.Select(Stretch)).Named("Landscape").Floating().Add(new MapLandscape()).Out(out var landscape),
            Column(0).Named("Levels").Out(out var levels));
        country.Require<SizeFitter>().FitsWidth = false;
        // The view starts at 390, 10 units under the lower edge of the 400-high horizon, so no gap
        // shows between them.
        var scroll = ScrollView.Create(country, Axis.Vertical, out var view).Stretched(new Insets(0, HorizonHeight - 10, 0, -Overhang));
        map = new LevelMap(view, levels, landscape, LevelLayout.Template);
        // The order is back to front: meadow, scrolled content, haze, horizon. The haze starts 2
        // units under the horizon and fades to the same green at zero alpha, so rows seem to
        // dissolve as they near the hills.
        return Page("Map",
            Fade(FarGrass, NearGrass).Stretched(new Insets(0, HorizonHeight - 10, 0, -2 * Overhang)),
            scroll,
            Fade(FarGrass, FarGrass.WithAlpha(0)).Sized(View.Width, HazeHeight).Docked(Anchor.Top, 0, 2 - HorizonHeight),
            Horizon());
    }

    private static Node Horizon()
    {
        // The same nodes go to the page and to the controller that animates them, so both must be
        // given this one array.
        Node[] clouds = [Cloud(60, -190, 250), Cloud(400, -200, 200), Cloud(760, -70, 190), Cloud(1120, -180, 230)];
        // The hills reach from 130 to 550 below the top, past the horizon's height of 400, and the
        // mask cuts off the rest.
        return Fade(Color.Hex(0x4db5ff), Color.Hex(0xc4ecff)).Named("Horizon").Sized(View.Width, HorizonHeight).Docked(Anchor.Top)
            .Add(new Mask()).Add(new PointerEvents())
            .With(
                Page("Clouds", clouds).Add(new CloudAnimationController(clouds)),
                Picture(Art.Hills, View.Width, 420).Docked(Anchor.Top, 0, -130));
    }

    private static Node Cloud(float x, float y, float width) =>
        Picture(Art.Cloud, width, width / 2).Tinted(Color.White.WithAlpha(0.9f)).At(Anchor.TopLeft, x, y);

    private static Node Fade(Color top, Color bottom) => new Node("Fade").Add(new Image { Gradient = new Gradient(top, bottom) });

    // The road swings right in the lower half and left in the upper one, which leaves a bay for a landmark opposite each bend.
    private static Node Stretch(Region region) => Group(0, 0,
        Icon(Art.MapRoad, 0).Sized(Art.MapRoad.Size.X, Art.MapRoad.Size.Y).At(0, MapLandscape.StretchHeight / 2),
        Prop(Art.Grass, 120, 800, 56), Prop(Art.Grass, -350, 560, 50), Prop(Art.Grass, 350, 290, 56), Prop(Art.Grass, -90, 110, 50),
        Prop(Art.Grass, 490, 860, 46), Prop(Art.Grass, -500, 380, 46), Prop(Art.Grass, 170, 470, 44), Prop(Art.Grass, -300, 880, 44),
        Prop(region.Tree, -450, 670, 200),
        Prop(region.Flowers, 40, 690, 84),
        Prop(region.RightLandmark, 320, 590, 330),
        Prop(region.Bush, -400, 600, 130),
        Prop(region.Flowers, -230, 430, 76),
        Prop(region.OtherTree, -470, 340, 170),
        Prop(region.OtherTree, 450, 300, 210),
        Prop(region.Detail, 290, 410, 116),
        Prop(region.LeftLandmark, -280, 110, 320),
        Prop(region.Detail, -40, 190, 96),
        Prop(region.Tree, 470, 70, 170),
        Prop(region.Bush, 350, 30, 136),
        Prop(region.Flowers, -470, 40, 92),
        Prop(region.Flowers, 230, -20, 72));

    /// <summary>A piece of scenery that fits a square, standing on a point.</summary>
    private static Node Prop(Sprite sprite, float x, float y, float size)
    {
        // Scales the longer side to size and keeps the proportions: a 200 × 100 sprite at size 50
        // becomes 50 × 25.
        var fitted = sprite.Size * size / Math.Max(sprite.Size.X, sprite.Size.Y);
        // The pivot at the bottom makes x and y the foot of the piece, so changing its size leaves
        // it standing on the same spot.
        return Picture(sprite, fitted.X, fitted.Y).Pivoted(Anchor.Bottom).At(x, y);
    }

    /// <summary>What grows and stands along one stretch of the road.</summary>
    private sealed record Region(
        Sprite LeftLandmark, Sprite RightLandmark, Sprite Tree, Sprite OtherTree, Sprite Bush, Sprite Flowers, Sprite Detail);
}
