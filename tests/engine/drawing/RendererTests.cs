using CsCheck;
using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    // Far more drawings than painting ahead needs for what any test asks of it, however few of them are spare on a busy machine.
    private const int MostDrawingsAhead = 600;

    private readonly TestStage _stage = new();
    private readonly SKBitmap _pixels = new(new SKImageInfo(Width, Height));
    private readonly SKCanvas _surface;
    private readonly Node _canvas = Canvas.Create("Canvas", order: 0);

    // Red above, blue below.
    private readonly Sprite _flag = Svg("", "<path d='M0 0h100v50H0z' fill='red'/><path d='M0 50h100v50H0z' fill='blue'/>");

    public RendererTests()
    {
        _surface = new SKCanvas(_pixels);
        Scenes.Add(_canvas);
        Put(new Image { Color = Color.Black }, View.Size);
    }

    public void Dispose()
    {
        // Painting ahead is the renderer's, whatever the stage: what one test left would be painted in the drawings of the next.
        for (var drawing = 0; Renderer.HasPaintingLeft && drawing < MostDrawingsAhead; drawing++)
        {
            Draw();
        }

        _surface.Dispose();
        _pixels.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void World_sprites_and_canvases_share_one_order_and_overlays_lie_above_both()
    {
        var sprite = _stage.Add(new SpriteRenderer(_flag, order: -1) { Size = new Vector2(2) });
        Assert.Equal(SKColors.Black, ColorAt(0, 50));

        sprite.Order = 5;
        Assert.Equal((SKColors.Red, SKColors.Blue, SKColors.Black), (ColorAt(0, 140), ColorAt(0, -140), ColorAt(0, 160)));

        Put(new Image(), new Vector2(200)).Node.Add(new Canvas(order: 6));
        Assert.Equal(SKColors.White, ColorAt(0, 50));

        var overlay = Canvas.Create("Overlay", order: -100, CanvasSpace.Overlay);
        Scenes.Add(overlay);
        Put(new Image { Color = Blue }, new Vector2(120), overlay);
        Assert.Equal((SKColors.Blue, SKColors.White), (ColorAt(0, 50), ColorAt(0, 70)));
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_nested_masks_cut_only_their_own_subtrees()
    {
        var outer = Put(new Mask(cornerRadius: 200), new Vector2(400)).Node.Add(new CanvasGroup { Alpha = 0.5f });
        var inner = Put(new Mask(), new Vector2(1000, 340), outer).Node.Add(new CanvasGroup { Alpha = 0.5f });
        Put(new Image { Color = Red }, View.Size, inner);
        Put(new Image { Color = Blue }, new Vector2(50)).Node.AnchoredPosition = new Vector2(400, 0);

        Assert.Equal(new SKColor(64, 0, 0), ColorAt(0, 0));
        Assert.All([ColorAt(220, 0), ColorAt(0, 185), ColorAt(160, 160)], color => Assert.Equal(SKColors.Black, color));
        Assert.Equal(SKColors.Blue, ColorAt(400, 0));
    }

    [Fact]
    public void A_window_of_another_shape_shows_the_view_centred_and_nothing_beside_it()
    {
        Put(new Image { Color = Red }, View.Size * 4);
        using var wide = SKBitmap.Decode(Renderer.Screenshot(400, 192));

        var red = Enumerable.Range(0, 400).Where(x => wide.GetPixel(x, 96) == SKColors.Red);
        Assert.Equal(Enumerable.Range(146, 108), red);
    }

    [Theory]
    [InlineData(470, 836)]
    [InlineData(400, 900)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void A_mask_cuts_its_subtree_on_the_row_where_its_own_picture_ends(int width, int height)
    {
        // A sky that masks hills reaching past its lower edge, as the top of the map does.
        var sky = Put(new Image { Gradient = new Gradient(Blue, Blue) }, new Vector2(View.Width, 400)).Node.Add(new Mask());
        sky.AnchoredPosition = new Vector2(0, (View.Height - 400) / 2);
        Put(new Image { Color = Red }, new Vector2(View.Width, 1000), sky);
        using var shot = SKBitmap.Decode(Renderer.Screenshot(width, height));

        var column = Enumerable.Range(0, height).Select(y => shot.GetPixel(width / 2, y)).ToList();
        Assert.DoesNotContain(SKColors.Blue, column);
        Assert.Contains(SKColors.Red, column);
    }

    // As the board's rim is while no chain colours it: a window of no width over a rounded box, and one of no height.
    [Theory]
    [InlineData(0, 400)]
    [InlineData(400, 0)]
    [InlineData(0.4f, 400)]
    public void A_mask_with_no_width_or_no_height_shows_nothing_beneath_it(float width, float height)
    {
        var window = Put(new Mask(), new Vector2(width, height)).Node;
        Put(new Box(new BoxStyle(Red, 64)), new Vector2(800, 400), window);
        Put(new Image { Color = Red }, new Vector2(800, 400), window);

        Assert.DoesNotContain(SKColors.Red, ColorsShown());
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, "#.#.")]
    [InlineData(FillMethod.Horizontal, true, ".#.#")]
    [InlineData(FillMethod.Vertical, false, "..##")]
    [InlineData(FillMethod.Vertical, true, "##..")]
    [InlineData(FillMethod.Radial, false, ".#..")]
    [InlineData(FillMethod.Radial, true, "#...")]
    public void A_filled_image_grows_from_its_origin(FillMethod method, bool reversed, string corners)
    {
        Put(new Image(_flag) { FillMethod = method, FillReversed = reversed, FillAmount = 0.3f }, new Vector2(200));

        SKColor[] seen = [ColorAt(-90, 90), ColorAt(90, 90), ColorAt(-90, -90), ColorAt(90, -90)];
        Assert.Equal(corners, string.Concat(seen.Select(color => color == SKColors.Black ? '.' : '#')));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_a_fitted_one_its_shape()
    {
        var frame = Svg("data-slice='10 20 30 40'", "<path d='M0 0h100v100H0z' fill='red'/><path d='M10 20h60v40H10z' fill='blue'/>");
        var image = Put(new Image(frame), new Vector2(800, 400));
        Assert.All([ColorAt(-394, 0), ColorAt(0, 184), ColorAt(374, 0), ColorAt(0, -164)], color => Assert.Equal(SKColors.Red, color));
        Assert.All([ColorAt(-386, 176), ColorAt(366, -156)], color => Assert.Equal(SKColors.Blue, color));

        (image.Sprite, image.PreserveAspect) = (_flag, true);
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(190, 190), ColorAt(210, 190)));
    }

    [Theory]
    [InlineData(0xFF808080, false, 0, 0xFF800000)]
    [InlineData(0xFFFFFFFF, true, 0, 0xFF4C4C4C)]
    [InlineData(0xFF000000, false, 1, 0xFFFFFFFF)]
    public void A_shade_looks_the_same_in_the_frame_that_it_changes_and_at_rest(uint tint, bool grey, float flash, uint expected)
    {
        var image = Put(new Image(_flag), new Vector2(200));
        Draw();
        (image.Color, image.Greyscale, image.Flash) = (Color.Hex(tint), grey, flash);

        Assert.Equal(((SKColor)expected, (SKColor)expected), (ColorAt(0, 50), ColorAt(0, 50)));
    }

    [Fact]
    public void A_box_has_its_lip_inside_and_its_shadow_outside_even_when_too_large_to_keep_as_an_image()
    {
        var style = new BoxStyle(Red, Radius: 60) { Lip = 20, LipColor = Blue, ShadowColor = Color.White, ShadowDrop = 20 };
        var box = Put(new Box(style), Vector2.Zero);
        box.Node.Pivot = new Vector2(0.5f, 0);
        foreach (var height in (int[])[200, 50_000])
        {
            box.Node.Size = new Vector2(400, height);
            Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.White], [ColorAt(0, 30), ColorAt(0, 10), ColorAt(0, -10)]);
            Assert.Equal(SKColors.Black, ColorAt(196, -10));
        }
    }

    [Fact]
    public void A_line_has_round_caps_and_follows_its_node_unless_its_points_are_the_worlds()
    {
        var line = _stage.Add(new LineRenderer(width: 1, order: 1) { Color = Red });
        line.SetPoints(new(-1, 0), new(1, 0));
        line.Node.Position = new Vector2(0, 2);
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(215, 300), ColorAt(215, 365)));

        line.UseWorldSpace = true;
        line.SetPoint(1, new Vector2(3, 0));
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(450, 0), ColorAt(0, 300)));
    }

    [Fact]
    public void A_label_shows_its_colour_its_tags_and_its_outline_and_follows_changes()
    {
        var style = new TextStyle(Font.Display, 200, Color.White) { OutlineColor = Blue, OutlineWidth = 10 };
        var label = Put(new Label("I<color=#ff0000ff>I</color>", style), Vector2.Zero);
        Assert.Superset(new HashSet<SKColor> { SKColors.White, SKColors.Red, SKColors.Blue }, ColorsShown());

        (label.Text, label.Color) = ("I", new Color(0, 1, 0));
        Assert.Equal([SKColors.Lime], ColorsShown().Intersect([SKColors.Lime, SKColors.Red, SKColors.White]));
    }

    [Fact]
    public void What_is_inactive_transparent_or_scrolled_out_is_neither_painted_nor_drawn()
    {
        var size = new Vector2(100);
        Put(new Image(_flag), size).Node.SetActive(false);
        Put(new Image(_flag) { Alpha = 0 }, size);
        Put(new Image(_flag), size, Put(new CanvasGroup { Alpha = 0 }, size).Node);
        Put(new Image(_flag), size).Node.SetScale(0);
        Put(new Image(_flag), size).Node.AnchoredPosition = new Vector2(700, 0);
        Put(new Label("Away"), size, Put(new Mask(), size).Node).Node.AnchoredPosition = new Vector2(0, 300);
        var painted = Renderer.Rasters.Painted;

        Assert.Equal(1, Renderer.DrawWithFloor(_surface, Width, Height).Count);
        Assert.Equal(painted, Renderer.Rasters.Painted);
    }

    // As a popup's dimmer is: a gradient of one colour, translucent, tinted and faded as the popup opens, over what lies beneath.
    [Theory]
    [InlineData(0xE0101020, 0xFFFFFFFF, 1f, 0xFF2D0E1C)]
    [InlineData(0xE0101020, 0xFF80FFFF, 0.5f, 0xFF93070E)]
    [InlineData(0x80FFFFFF, 0xFFFF8040, 0.25f, 0xFFFF1008)]
    public void A_gradient_of_one_colour_looks_as_its_picture_would_and_paints_none(uint color, uint tint, float alpha, uint expected)
    {
        Put(new Image { Color = Red }, View.Size);
        var plain = Color.FromBytes((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));
        Put(new Image { Gradient = new Gradient(plain, plain), Color = Color.Hex(tint), Alpha = alpha }, new Vector2(300));
        var painted = Renderer.Rasters.Painted;

        Assert.Equal(((SKColor)expected, SKColors.Red, SKColors.Red), (ColorAt(146, -146), ColorAt(154, 0), ColorAt(0, 154)));
        Assert.Equal(painted, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_long_masked_list_lists_only_the_rows_in_sight_as_it_scrolls_and_its_rows_move()
    {
        const int Rows = 2000;
        var viewport = Put(new Mask(), new Vector2(800, 1000)).Node;
        var content = new Node("Rows") { Size = new Vector2(800, Rows * 100) }.Docked(Anchor.Top);
        content.SetParent(viewport);
        var rows = Enumerable.Range(0, Rows).Select(i =>
        {
            var row = new Node($"Row {i}") { Size = new Vector2(800, 90) }.Docked(Anchor.Top, 0, -i * 100)
                .Add(new Box(new BoxStyle(i == 1500 ? new Color(0, 1, 0) : Red, 20) { ShadowColor = Blue, ShadowDrop = 8 }));
            row.SetParent(content);
            new Node { Size = new Vector2(700, 60) }.Add(new Label($"Row {i}")).SetParent(row);
            return row;
        }).ToList();
        Draw();
        var fewest = Renderer.Listed;
        Assert.InRange(fewest, 10, 40);

        content.AnchoredPosition = new Vector2(0, 1500 * 100 - 455);
        Assert.Equal(SKColors.Lime, ColorAt(-300, 0));
        Assert.InRange(Renderer.Listed, fewest - 4, fewest + 4);

        rows[10].AnchoredPosition = rows[1500].AnchoredPosition;
        rows[10].SetAsLastSibling();
        Assert.Equal(SKColors.Red, ColorAt(-300, 0));

        (content.AnchoredPosition, content.Scale) = (Vector2.Zero, new Vector2(0.004f));
        Draw();
        Assert.Equal(1 + (2 * Rows), Renderer.Listed);
    }

    [Fact]
    public void A_scene_that_comes_after_a_drawing_of_nothing_is_drawn_at_once()
    {
        _canvas.Destroy();
        Draw();
        Scenes.Register("Flag", () => [new Node("Flag").Add(new SpriteRenderer(_flag) { Size = new Vector2(4) })]);
        Scenes.Load("Flag");
        _stage.Step();

        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 100), ColorAt(0, -100)));
    }

    [Fact]
    public void Skipping_what_lies_out_of_sight_changes_no_pixel_however_the_tree_changes()
    {
        Gen.Int.Sample(seed =>
        {
            var random = new Random(seed);
            var root = new Node("Scene") { Size = View.Size };
            var hud = Canvas.Create("Hud", order: 1, CanvasSpace.Overlay);
            var nodes = new List<Node>();
            Grow(root, random, depth: 3, nodes);
            Grow(hud, random, depth: 2, nodes);
            root.SetParent(_canvas);
            Scenes.Add(hud);
            for (var change = 0; change < 12; change++)
            {
                if (nodes.RemoveAll(node => node.IsDestroyed) > 0 && nodes.Count == 0)
                {
                    break;
                }

                var node = nodes[random.Next(nodes.Count)];
                if (random.Next(6) == 0)
                {
                    // As a piece that flies between the board and the HUD does, in either space.
                    var to = nodes[random.Next(nodes.Count)];
                    node.SetParent(to.IsWithin(node) ? random.Next(2) == 0 ? root : hud : to, keepWorldPlace: random.Next(2) == 0);
                }
                else
                {
                    Change(node, random);
                }

                Assert.True(DrawsAlikeSkippingOrNot());
            }

            root.Destroy();
            hud.Destroy();
        }, iter: 150, threads: 1);
    }

    private static void Grow(Node parent, Random random, int depth, List<Node> nodes)
    {
        for (var count = random.Next(1, 4); count > 0; count--)
        {
            var node = new Node($"Node {nodes.Count}")
            {
                Size = new Vector2(random.Next(0, 700), random.Next(0, 700)),
                AnchoredPosition = new Vector2(random.Next(-900, 900), random.Next(-1300, 1300)),
            };
            Change(node, random);
            switch (random.Next(5))
            {
                case 0:
                    node.Add(new Image { Color = new Color(random.NextSingle(), random.NextSingle(), 1) });
                    break;
                case 1:
                    node.Add(new Box(new BoxStyle(Red, 30) { ShadowColor = Blue, ShadowDrop = random.Next(300), ShadowBlur = 10 }));
                    break;
                case 2:
                    node.Add(new Label("Pebblix wraps and spills", new TextStyle(Font.Display, 90, Color.White)) { Ellipsis = random.Next(4) > 0 });
                    break;
                case 3:
                    node.Add(new SpriteRenderer(Svg("", "<path d='M0 0h100v50H0z' fill='red'/>")) { Size = new Vector2(random.Next(1, 6)) });
                    break;
            }

            if (random.Next(4) == 0)
            {
                node.Add(new Mask(cornerRadius: random.Next(2) * 40));
            }

            nodes.Add(node);
            node.SetParent(parent);
            if (depth > 1)
            {
                Grow(node, random, depth - 1, nodes);
            }
        }
    }

    private static void Change(Node node, Random random)
    {
        switch (random.Next(14))
        {
            case 0:
                node.AnchoredPosition += new Vector2(random.Next(-900, 900), random.Next(-1200, 1200));
                break;
            case 1:
                node.Size = new Vector2(random.Next(0, 900), random.Next(0, 900));
                break;
            case 2:
                node.Rotation = random.Next(360);
                break;
            case 3:
                node.SetScale(random.Next(1, 8) / 4f);
                break;
            case 4:
                node.Pivot = new Vector2(random.NextSingle(), random.NextSingle());
                break;
            case 5:
                node.SetActive(!node.ActiveSelf);
                break;
            case 6 when node.Get<Mask>() is { } mask:
                mask.Enabled = !mask.Enabled;
                break;
            case 7 when node.Get<Box>() is { } box:
                box.Style = box.Style with { ShadowDrop = random.Next(-400, 400) };
                break;
            case 8 when node.Get<Label>() is { } label:
                (label.Ellipsis, label.FontSize) = (!label.Ellipsis, random.Next(40, 200));
                break;
            case 9 when node.Get<Label>() is { } label:
                label.Text = string.Concat(Enumerable.Repeat("and spills ", random.Next(0, 12)));
                break;
            case 10 when node.Get<SpriteRenderer>() is { } sprite:
                sprite.Size = random.Next(3) == 0 ? null : new Vector2(random.Next(1, 12), random.Next(1, 12));
                break;
            case 11:
                new Node("Added") { Size = new Vector2(random.Next(0, 500)), AnchoredPosition = new Vector2(random.Next(-900, 900), 0) }
                    .Add(new Image { Color = Blue }).SetParent(node);
                break;
            case 12 when node.Children.Count > 0:
                node.Children[^1].Destroy();
                break;
            case 13:
                node.SetAsFirstSibling();
                break;
        }
    }

    // The same pictures at rest: just after a change, a near image may stand in until a frame later, when it is painted.
    private bool DrawsAlikeSkippingOrNot()
    {
        for (var (painted, frame) = (-1L, 0); painted != Renderer.Rasters.Painted && frame < 30; frame++)
        {
            painted = Renderer.Rasters.Painted;
            Draw();
            Draw();
        }

        var skipping = _pixels.Bytes;
        Renderer.SkipsUnseen = false;
        try
        {
            Draw();
            return skipping.AsSpan().SequenceEqual(_pixels.Bytes);
        }
        finally
        {
            Renderer.SkipsUnseen = true;
        }
    }

    [Fact]
    public void Keeping_what_rests_behind_a_dimmer_changes_no_pixel_however_the_tree_changes_in_whole_or_in_part()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var (kept, laidAgain, cases) = (0, 0, 0);

        // The trees are random, and a hundred of them now and then keep what rests, or lay a part of it again, less often than
        // most do: more are tried then, and the counts must keep pace with them.
        const int CasesARound = 100;
        const int MostRounds = 3;
        do
        {
            Gen.Int.Sample(Case, iter: CasesARound, threads: 1);
            cases += CasesARound;
        }
        while (!Enough() && cases < MostRounds * CasesARound);

        Assert.True(Enough(), $"kept {kept} times, laid again in part {laidAgain} times in {cases} trees");

        bool Enough() => kept > cases && laidAgain > cases / 5;

        void Case(int seed)
        {
            var random = new Random(seed);
            var root = new Node("Scene") { Size = View.Size };
            var dimmer = Canvas.Create("Dimmer", order: 1, CanvasSpace.Overlay);
            var popup = Canvas.Create("Popup", order: 2, CanvasSpace.Overlay);
            var nodes = new List<Node>();

            // Layers over the whole view make the back deep enough that laying again a part of it pays.
            for (var layer = 0; layer < 3; layer++)
            {
                new Node("Layer") { Size = View.Size }.Add(new Image { Color = Red.WithAlpha(0.2f) }).SetParent(root);
            }

            Grow(root, random, depth: 3, nodes);
            Grow(popup, random, depth: 2, nodes);

            // Small pictures anywhere in the tree, as a map's rings and clock hands are, change a part of the view.
            var specks = new List<Node>();
            for (var speck = 0; speck < 4; speck++)
            {
                specks.Add(new Node("Speck") { Size = new Vector2(random.Next(10, 160)), AnchoredPosition = new Vector2(random.Next(-400, 400), random.Next(-800, 800)) }
                    .Add(random.Next(2) == 0 ? new Image { Color = Blue.WithAlpha(0.7f) } : new Image(_flag)));
                specks[^1].SetParent(random.Next(2) == 0 ? root : nodes[random.Next(nodes.Count)]);
            }

            nodes.AddRange(specks);

            // Images cut to a part of themselves, under masks or not, cut the canvas while they draw.
            foreach (var image in nodes.Select(node => node.Get<Image>()).OfType<Image>().Where(_ => random.Next(2) == 0))
            {
                (image.FillAmount, image.FillMethod) = (0.6f, (FillMethod)random.Next(3));
            }

            // Faded as a whole, or see-through in its own colours.
            var night = new Color(0, 0, 0.2f, 0.5f);
            new Node("Night") { Size = View.Size * 2 }
                .Add(random.Next(2) == 0 ? new Image { Color = night } : new Image { Gradient = new Gradient(night, night with { A = 0.8f }) })
                .SetParent(dimmer);
            root.SetParent(_canvas);
            Scenes.Add(dimmer);
            Scenes.Add(popup);
            for (var change = 0; change < 8; change++)
            {
                if (nodes.RemoveAll(node => node.IsDestroyed) > 0 && nodes.Count == 0)
                {
                    break;
                }

                // A nudge, by less than a pixel or a few, lays again only the pixels that it reaches.
                specks.RemoveAll(speck => speck.IsDestroyed);
                if (random.Next(3) == 0 || specks.Count == 0)
                {
                    Change(nodes[random.Next(nodes.Count)], random);
                }
                else
                {
                    Nudge(specks[random.Next(specks.Count)], random);
                }

                Assert.True(LaysAgainAsAnew(surface, out var regions));
                laidAgain += regions > 0 ? 1 : 0;
                Assert.True(DrawsAlikeKeepingOrNot(surface, out var copied));
                kept += copied ? 1 : 0;
            }

            root.Destroy();
            dimmer.Destroy();
            popup.Destroy();
        }
    }

    private static void Nudge(Node node, Random random)
    {
        var by = (random.NextSingle() * 6) - 3;
        switch (random.Next(5))
        {
            case 0:
                node.AnchoredPosition += new Vector2(by, random.NextSingle() - 0.5f);
                break;
            case 1:
                node.Rotation += by;
                break;
            case 2:
                node.Size += new Vector2(by, -by);
                break;
            case 3 when node.Get<Graphic>() is { } graphic:
                graphic.Alpha = random.NextSingle();
                break;
            case 4 when node.Get<Image>() is { } image:
                image.FillAmount = random.NextSingle();
                break;
        }
    }

    // The drawing just after a change, over pixels kept before it, as against one that lays it all again; both with the
    // pictures that the change needs already painted.
    private bool LaysAgainAsAnew(SKSurface surface, out int regions)
    {
        Renderer.KeepsStillBack = false;
        try
        {
            for (var (painted, frame) = (-1L, 0); painted != Renderer.Rasters.Painted && frame < 30; frame++)
            {
                painted = Renderer.Rasters.Painted;
                DrawTimes(surface, 2);
            }

            Renderer.KeepsStillBack = true;
            Renderer.Draw(surface.Canvas, Width, Height);
            regions = Renderer.LaidAgainRegions;
            using var keeping = surface.Snapshot();
            Renderer.KeepsStillBack = false;
            Renderer.Draw(surface.Canvas, Width, Height);
            using var laid = surface.Snapshot();
            return keeping.PeekPixels().GetPixelSpan().SequenceEqual(laid.PeekPixels().GetPixelSpan());
        }
        finally
        {
            Renderer.KeepsStillBack = true;
        }
    }

    // After the drawing that keeps what rests and the one that copies it in, as against one that lays it all again.
    private bool DrawsAlikeKeepingOrNot(SKSurface surface, out bool copied)
    {
        for (var (painted, frame) = (-1L, 0); painted != Renderer.Rasters.Painted && frame < 30; frame++)
        {
            painted = Renderer.Rasters.Painted;
            DrawTimes(surface, 3);
        }

        using var keeping = surface.Snapshot();
        copied = Renderer.CopiedItems > 0;
        Renderer.KeepsStillBack = false;
        try
        {
            Renderer.Draw(surface.Canvas, Width, Height);
            using var laid = surface.Snapshot();
            return keeping.PeekPixels().GetPixelSpan().SequenceEqual(laid.PeekPixels().GetPixelSpan());
        }
        finally
        {
            Renderer.KeepsStillBack = true;
        }
    }

    [Fact]
    public void What_rests_behind_a_dimmer_is_copied_from_pixels_kept_from_a_drawing_before_what_changed_is_laid_again_and_they_go_with_the_dimmer()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var box = Put(new Box(new BoxStyle(Red, 30)), new Vector2(500));
        var mover = Put(new Image { Color = Blue }, new Vector2(100));
        var mask = Put(new Mask(), new Vector2(200));
        mask.Node.AnchoredPosition = new Vector2(400, 0);
        Put(new Image { Color = Red }, new Vector2(200), mask.Node).Node.AnchoredPosition = new Vector2(0, 100);
        var dimmer = Put(new Image { Color = new Color(0, 0, 0, 0.5f) }, View.Size);
        Put(new Image(_flag), new Vector2(200)).Node.AnchoredPosition = new Vector2(0, 600);
        DrawTimes(surface, 3);

        // The black behind all, the box, the blue square, the masked red one and the dimmer; not the flag in front of it.
        Assert.Equal((5, 0), (Renderer.CopiedItems, Renderer.LaidAgainRegions));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Draw(surface.Canvas, Width, Height);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        // Where the square lay and where it lies now.
        mover.Node.AnchoredPosition = new Vector2(0, -600);
        DrawTimes(surface, 1);
        Assert.Equal((5, 2), (Renderer.CopiedItems, Renderer.LaidAgainRegions));
        using (var moved = SKBitmap.FromImage(surface.Snapshot()))
        {
            Assert.Equal((new SKColor(0x7f, 0, 0), new SKColor(0, 0, 0x7f)), (moved.GetPixel(Width / 2, Height / 2), moved.GetPixel(Width / 2, (Height / 2) + 300)));
        }

        // The mask's cut moves though what it cuts draws as before.
        mask.Node.Size = new Vector2(200, 500);
        DrawTimes(surface, 1);
        Assert.Equal((5, 1), (Renderer.CopiedItems, Renderer.LaidAgainRegions));
        using (var uncut = SKBitmap.FromImage(surface.Snapshot()))
        {
            Assert.Equal(new SKColor(0x7f, 0, 0), uncut.GetPixel((Width / 2) + 200, (Height / 2) - 75));
        }

        // A change over most of the view lays it all again.
        box.Node.Size = View.Size;
        DrawTimes(surface, 1);
        Assert.Equal(0, Renderer.CopiedItems);

        // A dimmer see-through in its own colour keeps what rests as well.
        (dimmer.Color, dimmer.Gradient) = (Color.White, new Gradient(new Color(0, 0, 0, 0.5f), new Color(0, 0, 0, 0.5f)));
        DrawTimes(surface, 3);
        Assert.Equal(5, Renderer.CopiedItems);

        dimmer.Node.SetActive(false);
        DrawTimes(surface, 310);
        Assert.False(Renderer.KeepsPixels);
    }

    [Fact]
    public void A_back_that_changed_all_over_drawing_after_drawing_is_copied_while_it_rests_and_laid_again_in_part_soon_after_it_changes_in_part()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var box = Put(new Box(new BoxStyle(Red, 30)), new Vector2(500));
        var mover = Put(new Image { Color = Blue }, new Vector2(100));
        Put(new Image { Color = new Color(0, 0, 0, 0.5f) }, View.Size);
        DrawTimes(surface, 3);

        // As a board under a win's confetti: each drawing changes most of the view, and the longest rest is taken.
        for (var drawing = 0; drawing < 40; drawing++)
        {
            box.Node.Size = drawing % 2 == 0 ? View.Size : new Vector2(500);
            DrawTimes(surface, 1);
            Assert.Equal(0, Renderer.CopiedItems);
        }

        // Still, it is copied as it stands.
        DrawTimes(surface, 2);
        Assert.Equal((4, 0), (Renderer.CopiedItems, Renderer.LaidAgainRegions));

        // Once it changes in part, laying again what changed comes back within the rest.
        var (drawings, laidAgain) = (0, false);
        for (; drawings < 20 && !laidAgain; drawings++)
        {
            mover.Node.AnchoredPosition = new Vector2(0, -30 * drawings);
            DrawTimes(surface, 1);
            laidAgain = Renderer.LaidAgainRegions > 0;
        }

        Assert.True(laidAgain && Renderer.CopiedItems == 4, $"laid again in part after {drawings} drawings");
        using var moved = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(
            (new SKColor(0, 0, 0x7f), new SKColor(0x7f, 0, 0)),
            (moved.GetPixel(Width / 2, (Height / 2) + (15 * (drawings - 1))), moved.GetPixel((Width / 2) + 100, Height / 2)));
    }

    [Fact]
    public void What_lies_behind_an_opaque_picture_over_the_whole_view_is_not_drawn_unless_something_shows_through()
    {
        Put(new Image(_flag), new Vector2(300));
        var cover = Put(new Image(_flag), View.Size);
        Put(new Image { Color = Red }, new Vector2(100));
        Draw();
        Assert.Equal(2, Renderer.DrawWithFloor(_surface, Width, Height).Count);

        Action[] seenThrough =
        [
            () => cover.Alpha = 0.99f,
            () => cover.Node.AnchoredPosition = new Vector2(2, 0),
            () => cover.Node.Rotation = 0.5f,
            () => cover.FillAmount = 0.99f,
            () => cover.Sprite = Svg("", "<circle cx='50' cy='50' r='50' fill='red'/>"),
        ];
        foreach (var change in seenThrough)
        {
            change();
            Draw();
            Assert.Equal(4, Renderer.DrawWithFloor(_surface, Width, Height).Count);
            (cover.Alpha, cover.Node.AnchoredPosition, cover.Node.Rotation, cover.FillAmount, cover.Sprite) = (1, Vector2.Zero, 0, 1, _flag);
        }
    }

    [Fact]
    public void Scaling_fading_and_tinting_paint_a_few_images_and_an_idle_frame_allocates_nothing()
    {
        var popup = Put(new Mask(20), new Vector2(600)).Node;
        var box = Put(new Box(new BoxStyle(Red, 30)), new Vector2(500), popup);
        Put(new Image(_flag) { FillAmount = 0.5f, FillMethod = FillMethod.Radial }, new Vector2(300), popup);
        Put(new Label("Level 12"), new Vector2(300), popup);
        _stage.Add(new LineRenderer(0.1f, order: -1)).SetPoints(Vector2.Zero, Vector2.One);
        var painted = Renderer.Rasters.Painted;
        for (var frame = 1; frame <= 100; frame++)
        {
            popup.SetScale(frame / 100f);
            box.Color = Color.Lerp(Color.Clear, Blue, frame / 100f);
            Draw();
        }

        Assert.InRange(Renderer.Rasters.Painted - painted, 3, 20);

        Draw();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Draw(_surface, Width, Height);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_turned_image_is_painted_once_for_each_angle_and_looks_as_if_it_were_turned_as_drawn()
    {
        var turned = Put(new Image(_flag), new Vector2(400)).Node;
        turned.Rotation = 30;
        var painted = Renderer.Rasters.Painted;

        // A turn to the left lowers the flag's right side, so that its blue half reaches above the middle there.
        Assert.Equal((SKColors.Blue, SKColors.Red, SKColors.Black), (ColorAt(150, 30), ColorAt(-150, -30), ColorAt(150, 190)));
        const int UprightAndTurned = 2;
        Assert.Equal(painted + UprightAndTurned, Renderer.Rasters.Painted);

        // Its neighbour a hair's breadth away shares its raster, and turning back needs no new one.
        var neighbour = Put(new Image(_flag), new Vector2(400)).Node;
        neighbour.Rotation = 30.01f;
        turned.Rotation = 0;
        Draw();
        turned.Rotation = 30;
        Draw();
        Assert.Equal(painted + UprightAndTurned, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_turned_image_that_grows_or_shrinks_is_stretched_from_its_turned_rasters_and_never_turned_as_it_is_drawn()
    {
        var popup = Put(new Image(_flag), new Vector2(400)).Node;
        popup.Rotation = 30;
        Draw();

        // It grows open and overshoots as it turns on, as a popup's rays do.
        foreach (var (scale, rotation) in new[] { (0.5f, 31f), (0.8f, 33f), (1.1f, 35f), (0.95f, 37f) })
        {
            (popup.Scale, popup.Rotation) = (new Vector2(scale), rotation);
            _stage.Step();
            var floor = Renderer.DrawWithFloor(_surface, Width, Height);
            Assert.All(floor.Stamps, stamp => Assert.True(stamp.Transform is not { } slant || slant.M12 == 0));

            // Blue still reaches above the middle on the right, and red below it on the left, where it would if turned as drawn.
            var (x, y) = ((int)(150 * scale), (int)(30 * scale));
            Assert.Equal((SKColors.Blue, SKColors.Red), (_pixels.GetPixel((Width + x) / 2, (Height - y) / 2), _pixels.GetPixel((Width - x) / 2, (Height + y) / 2)));
        }
    }

    [Fact]
    public void A_large_picture_that_turns_on_and_on_keeps_only_its_latest_angles()
    {
        var rays = Put(new Image(_flag), new Vector2(600)).Node;
        for (var degrees = 0; degrees < 120; degrees++)
        {
            rays.Rotation = degrees;
            Draw();
        }

        var kept = TurnedRasters(_flag).ToList();
        Assert.InRange(kept.Sum(raster => raster.Bytes), 1, (8 << 20) + kept.Max(raster => raster.Bytes));

        // The angles it passed last are still there; one turned back to is turned again, and it looks as it should.
        var painted = PaintedInDrawings;
        rays.Rotation = 118;
        Draw();
        Assert.Equal(painted, PaintedInDrawings);
        rays.Rotation = 30;
        Assert.Equal((SKColors.Blue, SKColors.Red), (ColorAt(150, 30), ColorAt(-150, -30)));
    }

    [Fact]
    public void A_picture_that_turns_one_angle_at_a_time_finds_each_next_angle_painted_beside_the_drawing_before()
    {
        var rays = Put(new Image(_flag), new Vector2(400)).Node;
        rays.Rotation = -30;
        Draw();
        var step = 360f / TurnedRasters(_flag).Select(raster => ((TurnedArtwork)raster.Key.Artwork).Turns).Single();
        rays.Rotation = 0;
        Draw();
        var (painted, aside) = (PaintedInDrawings, Renderer.Rasters.PaintedAside);

        // Where the turn goes is known from its first step from upright: that angle is painted in its drawing, and no later one is.
        const int Steps = 20;
        for (var turn = 1; turn <= Steps; turn++)
        {
            rays.Rotation = turn * step;
            Draw();
        }

        Assert.Equal((1, Steps - 1), (PaintedInDrawings - painted, Renderer.Rasters.PaintedAside - aside));
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 150), ColorAt(0, -150)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_picture_that_first_shows_turning_by_less_than_an_angle_a_drawing_finds_the_next_angle_painted_beside_the_drawing_before(int way)
    {
        // Another picture of the same sprite tells how far apart its angles are.
        var other = Put(new Image(_flag), new Vector2(400)).Node;
        other.Rotation = 90;
        Draw();
        var step = 360f / TurnedRasters(_flag).Select(raster => ((TurnedArtwork)raster.Key.Artwork).Turns).Single();
        other.SetActive(false);

        // Rays that turned while their panel was hidden show at an angle, and their first drawings tell which way they go.
        var rays = Put(new Image(_flag), new Vector2(400)).Node;
        rays.Rotation = 30.1f * way * step;
        Draw();
        rays.Rotation = 30.4f * way * step;
        Draw();
        var (painted, aside) = (PaintedInDrawings, Renderer.Rasters.PaintedAside);
        rays.Rotation = 30.8f * way * step;
        Draw();
        rays.Rotation = 31.2f * way * step;
        Draw();

        // The angle that it reached and the one beyond, each painted beside the drawing before the one that needs it.
        Assert.Equal((0, 2), (PaintedInDrawings - painted, Renderer.Rasters.PaintedAside - aside));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_picture_that_begins_to_turn_from_upright_as_it_grows_finds_the_angle_that_it_heads_for_painted_beside_the_drawing_before(int way)
    {
        var rays = Put(new Image(_flag), new Vector2(400)).Node;
        rays.Rotation = 150;
        Draw();
        var step = 360f / TurnedRasters(_flag).Select(raster => ((TurnedArtwork)raster.Key.Artwork).Turns).Single();
        rays.Rotation = 0;
        Draw();
        var (painted, aside) = (PaintedInDrawings, Renderer.Rasters.PaintedAside);

        // Still nearest to upright, but turning as it grows, as a popup's rays do as it opens; the next drawing shows the angle
        // beside it.
        (rays.Rotation, rays.Scale) = (way * step * 0.2f, new Vector2(0.9f));
        Draw();
        (rays.Rotation, rays.Scale) = (way * step * 0.4f, new Vector2(0.95f));
        Draw();
        (rays.Rotation, rays.Scale) = (way * step, Vector2.One);
        Draw();

        Assert.Equal((0, 1), (PaintedInDrawings - painted, Renderer.Rasters.PaintedAside - aside));
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 150), ColorAt(0, -150)));
    }

    [Fact]
    public void A_round_image_turns_through_rasters_no_larger_than_its_disc_and_loses_none_of_its_rim()
    {
        // Red on the left, blue on the right, reaching the edges of its square.
        var disc = Svg("", "<path d='M50 0A50 50 0 0 0 50 100Z' fill='red'/><path d='M50 0A50 50 0 0 1 50 100Z' fill='blue'/>");
        var turned = Put(new Image(disc), new Vector2(400)).Node;
        turned.Rotation = 45;
        Draw();
        var (upright, raster) = (Renderer.Rasters.Find(Keys(disc).Single(key => key.Artwork is SpriteArtwork)), TurnedRasters(disc).Single());
        Assert.InRange(raster.Key.Pixels.Width, upright!.Key.Pixels.Width, upright.Key.Pixels.Width + 6);

        // A quarter turn to the left puts red at the bottom; the rim, 200 units out, is still there on every side.
        turned.Rotation = 90;
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, -190), ColorAt(0, 190)));
        Assert.Equal((SKColors.Blue, SKColors.Red), (ColorAt(-190, 4), ColorAt(190, -4)));
        turned.Rotation = 135;
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(136, -136), ColorAt(-136, 136)));
    }

    [Fact]
    public void A_picture_to_one_side_of_its_rectangle_turns_in_a_raster_around_itself_and_lands_where_it_would_turn_to()
    {
        var corner = Svg("", "<path d='M10 10h30v30H10z' fill='red'/>");
        var turned = Put(new Image(corner), new Vector2(400)).Node;
        turned.Rotation = 30;

        // The square's middle, 100 units left of the rectangle's and 100 up, turned a twelfth to the left.
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(-137, 37), ColorAt(-100, 100)));
        Assert.InRange(TurnedRasters(corner).Single().Key.Pixels.Width, 60, 90);
        turned.Rotation = 90;
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(-100, -100), ColorAt(-100, 100)));
    }

    [Fact]
    public void A_picture_that_repeats_around_its_centre_shares_its_turned_rasters_between_angles_that_look_alike()
    {
        // A cross, which a quarter turn brings back onto itself.
        const string Arms = "<path d='M45 0h10v100h-10zM0 45h100v10H0z' fill='blue'/>";
        var cross = Svg("data-symmetry='4'", Arms);
        var turned = Put(new Image(cross), new Vector2(400)).Node;
        turned.Rotation = 20;
        var shown = ColorsAt(turned);
        var painted = Renderer.Rasters.Painted;
        turned.Rotation = 110;
        Assert.Equal(shown, ColorsAt(turned));
        turned.Rotation = -70;
        Assert.Equal(shown, ColorsAt(turned));
        Assert.Equal(painted, Renderer.Rasters.Painted);

        // Stretched out of its square it no longer repeats, and each angle is its own.
        var stretched = Put(new Image(Svg("data-symmetry='4'", Arms)), new Vector2(400, 200)).Node;
        stretched.Rotation = 20;
        Draw();
        stretched.Rotation = 110;
        Draw();
        Assert.Equal(painted + 3, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_hidden_popup_painted_ahead_grows_open_without_painting_anything()
    {
        var popup = Put(new Image(_flag), new Vector2(400)).Node;
        Put(new Label("Lives"), new Vector2(300, 80), popup);
        Put(new Box(new BoxStyle(Red, 30)), new Vector2(200), popup);
        popup.SetScale(0.6f);
        popup.SetActive(false);
        Renderer.PaintAhead(popup);

        // Each drawing paints ahead for a few milliseconds only.
        DrawUntilPaintedAhead();
        var painted = Renderer.Rasters.Painted;

        popup.SetActive(true);
        for (var frame = 0; frame <= 10; frame++)
        {
            popup.SetScale(float.Lerp(0.6f, 1, frame / 10f));
            Draw();
        }

        Assert.Equal(painted, Renderer.Rasters.Painted);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 190), ColorAt(0, -190)));
    }

    [Theory]
    [InlineData(255)]
    [InlineData(128)]
    public void A_sprite_painted_ahead_is_painted_beside_the_drawings_however_dear_they_are_and_shows_without_painting(byte tint)
    {
        // A drawing that is dear already held a large sprite back, and painted a smaller one in it whatever it cost. A tinted one,
        // as a popup's rays are, was painted in a drawing all the same.
        var color = new Color(tint / 255f, tint / 255f, tint / 255f);
        var popup = Put(new Image(_flag) { Color = color }, new Vector2(540)).Node;
        Put(new Image(_flag) { Color = color }, new Vector2(160), popup);
        popup.SetActive(false);
        Renderer.PaintAhead(popup);
        var (painted, aside) = (Renderer.Rasters.Painted, Renderer.Rasters.PaintedAside);
        DrawUntilPaintedAhead();
        Assert.Equal((painted + 2, aside + 2), (Renderer.Rasters.Painted, Renderer.Rasters.PaintedAside));

        popup.SetActive(true);
        Assert.Equal((new SKColor(tint, 0, 0), new SKColor(0, 0, tint)), (ColorAt(0, 250), ColorAt(0, -250)));
        Assert.Equal(painted + 2, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_hidden_popup_asked_for_soon_is_painted_at_the_sizes_it_opens_at_and_its_boxes_beside_the_drawings()
    {
        // A panel as high as its column, which only a layout tells: hidden, it has not been laid out. Its boxes are large.
        var popup = new Node().Add(new Box(new BoxStyle(Red, 30))).Add(new StackLayout(Axis.Vertical, gap: 20)).Add(new SizeFitter())
            .With(new Node().Sized(800, 500).Add(new Image(_flag)), new Node().Sized(800, 400).Add(new Box(new BoxStyle(Blue, 20))));
        popup.SetParent(_canvas);
        popup.SetActive(false);
        Renderer.PaintAhead(popup, soon: true);
        var (painted, aside) = (PaintedInDrawings, Renderer.Rasters.PaintedAside);
        DrawUntilPaintedAhead();
        Assert.Equal((painted, aside + 3), (PaintedInDrawings, Renderer.Rasters.PaintedAside));

        popup.SetActive(true);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 300), ColorAt(0, -250)));
        Assert.Equal(painted, PaintedInDrawings);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_popup_held_until_shown_keeps_its_boxes_painted_however_long_it_waits(bool untilShown, int paintedOnShowing)
    {
        // The cache drops a box that has gone unused for some seconds, as one of a size seldom comes back.
        var popup = Put(new Box(new BoxStyle(Red, 30)), new Vector2(400)).Node;
        popup.SetActive(false);
        Renderer.PaintAhead(popup, soon: true, untilShown);
        DrawUntilPaintedAhead();
        DrawTimes(700);
        var painted = Renderer.Rasters.Painted;

        popup.SetActive(true);
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
        Assert.Equal(paintedOnShowing, Renderer.Rasters.Painted - painted);
    }

    [Fact]
    public void A_page_asked_for_soon_while_its_scene_is_built_is_painted_ahead_at_its_sizes_once_the_scene_has_come_alive()
    {
        // A panel as high as its column, which only a layout tells, in a scene that drawings go on beside while it is built.
        Node? page = null;
        IEnumerable<Node?> Build()
        {
            var canvas = Canvas.Create("Next", order: 0);
            page = new Node().Add(new Box(new BoxStyle(Red, 30))).Add(new StackLayout(Axis.Vertical, gap: 20)).Add(new SizeFitter())
                .With(new Node().Sized(800, 500).Add(new Image(_flag)), new Node().Sized(800, 400).Add(new Box(new BoxStyle(Blue, 20))));
            page.SetParent(canvas);
            page.SetActive(false);
            Renderer.PaintAhead(page, soon: true);
            yield return null;
            yield return canvas;
        }

        Scenes.Register("next", Build);
        Scenes.Load("next");
        for (var drawing = 0; page is null && drawing < MostDrawingsAhead; drawing++)
        {
            Draw();
        }

        DrawUntilPaintedAhead();
        var painted = PaintedInDrawings;

        page!.SetActive(true);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 300), ColorAt(0, -250)));
        Assert.Equal(painted, PaintedInDrawings);
    }

    [Fact]
    public void A_picture_that_turns_one_angle_at_a_time_through_upright_finds_the_angle_beyond_painted_beside_the_drawing_before()
    {
        var rays = Put(new Image(_flag), new Vector2(400)).Node;
        rays.Rotation = 90;
        Draw();
        var step = 360f / TurnedRasters(_flag).Select(raster => ((TurnedArtwork)raster.Key.Artwork).Turns).Single();

        // Its first step tells where it goes. Near upright it is drawn upright, and the angle beyond is the next one. Turning
        // rays come near upright, seldom onto it.
        rays.Rotation = -2.8f * step;
        Draw();
        rays.Rotation = -1.8f * step;
        Draw();
        var (painted, aside) = (PaintedInDrawings, Renderer.Rasters.PaintedAside);
        for (var turn = -1; turn <= 3; turn++)
        {
            rays.Rotation = (turn + 0.2f) * step;
            Draw();
        }

        Assert.Equal((0, 4), (PaintedInDrawings - painted, Renderer.Rasters.PaintedAside - aside));
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 150), ColorAt(0, -150)));
    }

    [Fact]
    public void A_ribbon_painted_ahead_that_pops_open_from_nothing_paints_nothing_however_small_it_first_shows()
    {
        var ribbon = Put(new Box(new BoxStyle(Red, 20)), new Vector2(400, 90)).Node;
        Put(new Label("New Friend's Offer"), new Vector2(380, 80), ribbon);
        ribbon.SetActive(false);
        Renderer.PaintAhead(ribbon);
        DrawUntilPaintedAhead();
        var painted = Renderer.Rasters.Painted;

        ribbon.SetScale(0);
        ribbon.SetActive(true);
        foreach (var scale in new[] { 0, 0.05f, 0.3f, 0.7f, 1.2f, 1.1f, 1 })
        {
            ribbon.SetScale(scale);
            Draw();
        }

        Assert.Equal(painted, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_picture_that_grows_open_unpainted_paints_the_size_it_rests_at_once_and_nothing_more_on_its_way()
    {
        var popup = Put(new Image(_flag), new Vector2(400)).Node;
        popup.SetScale(0.7f);
        Draw();
        var painted = Renderer.Rasters.Painted;

        // Out past its size and back, as a popup's panel bounces open.
        foreach (var scale in new[] { 0.78f, 0.86f, 0.95f, 1.05f, 1.12f, 1.06f, 1.01f, 1 })
        {
            popup.SetScale(scale);
            Draw();
        }

        Draw();
        Assert.Equal(painted + 1, Renderer.Rasters.Painted);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(0, 190), ColorAt(0, -190)));
    }

    [Fact]
    public void A_panel_that_scales_as_one_is_stretched_from_one_raster_painted_beside_the_drawings_and_looks_as_its_parts_do()
    {
        // The same panel twice, side by side: drawn as one on the left and part by part on the right.
        var (whole, parts) = (Panel(-270, asOne: true), Panel(270, asOne: false));
        DrawTimes(2);
        var (painted, allocated) = (PaintedInDrawings, 0L);
        for (var frame = 0; frame <= 25; frame++)
        {
            // Out past its size and back, as a popup's panel bounces open, and a drawing at rest.
            var scale = frame <= 12 ? float.Lerp(0.6f, 1.1f, frame / 12f) : float.Lerp(1.1f, 1, Math.Min(1, (frame - 12) / 12f));
            (whole.Scale, parts.Scale) = (new Vector2(scale), new Vector2(scale));
            _stage.Step();
            if (frame % 2 == 1)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(_surface, Width, Height);
                allocated += frame is > 1 and < 24 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                continue;
            }

            // The first drawing of the opening draws its parts, and asks for the raster that the others stretch while it scales.
            var floor = Renderer.DrawWithFloor(_surface, Width, Height);
            Assert.Equal(frame is 0 or 24 ? 0 : 1, floor.Stamps.Count(stamp => stamp.Raster?.Key.Artwork is WholeArtwork));
            var differ = HalvesDiffer();
            Assert.True(frame == 24 || differ is { Largest: < 200, Beyond32: < 1600 }, $"{frame}: {differ}");
        }

        // What the drawings painted themselves is what the parts need; the raster was painted beside them. At rest it is let go,
        // and the two are drawn alike.
        Assert.Equal(painted, PaintedInDrawings);
        Assert.Equal(0, allocated);
        Assert.Equal((0, 0), HalvesDiffer());
        Assert.DoesNotContain(Renderer.Rasters.Keys, key => key.Artwork is WholeArtwork);
    }

    [Theory]
    [InlineData("ribbon", 4)]
    [InlineData("label", 3)]
    [InlineData("turning", 1)]
    [InlineData("masked", 4)]
    public void Whatever_changes_or_moves_inside_a_panel_that_scales_as_one_is_drawn_as_usual_and_what_lies_under_it_from_the_raster(
        string change, int inRaster)
    {
        var (whole, parts) = (Panel(-270, asOne: true), Panel(270, asOne: false));
        var moving = new List<Node>();
        foreach (var panel in new[] { whole, parts })
        {
            var label = panel.GetAllInChildren<Label>().Single();
            switch (change)
            {
                // A ribbon that pops open on top of the panel while the panel still grows.
                case "ribbon":
                    moving.Add(Put(new Box(new BoxStyle(Blue, 20)), new Vector2(300, 60), panel).Node);
                    break;

                // A countdown in the middle, whose text changes in every drawing.
                case "label":
                    moving.Add(label.Node);
                    break;

                // Rays at the back, which turn on and on.
                case "turning":
                    var rays = Put(new Image(_flag), new Vector2(300), panel).Node;
                    rays.SetAsFirstSibling();
                    moving.Add(rays);
                    break;

                // A list cut by its own mask, which would cut the raster where it lies now rather than at rest.
                case "masked":
                    label.Node.Add(new Mask());
                    Put(new Image { Color = Red }, new Vector2(100), label.Node);
                    break;
            }
        }

        DrawTimes(2);
        for (var frame = 0; frame <= 12; frame++)
        {
            var scale = float.Lerp(0.6f, 1.1f, frame / 12f);
            (whole.Scale, parts.Scale) = (new Vector2(scale), new Vector2(scale));
            foreach (var node in moving)
            {
                node.Scale = change == "ribbon" ? new Vector2(frame / 12f) : node.Scale;
                node.Rotation = change == "turning" ? frame * 7 : 0;
                node.GetAllInChildren<Label>().SingleOrDefault()?.Text = change == "label" ? $"0:{59 - frame}" : "Lives";
            }

            _stage.Step();
            var floor = Renderer.DrawWithFloor(_surface, Width, Height);
            // A change is found in the drawing after the raster was asked for, and the part that stayed is asked for then.
            if (frame >= 4)
            {
                var raster = floor.Stamps.SingleOrDefault(stamp => stamp.Raster?.Key.Artwork is WholeArtwork).Raster;
                Assert.Equal(inRaster, (raster?.Key.Artwork as WholeArtwork)?.Stamps.Length ?? 0);
                var differ = HalvesDiffer();
                Assert.True(differ is { Largest: < 200, Beyond32: < 1600 }, $"{frame}: {differ}");
            }
        }
    }

    /// <summary>A panel on a box, with a picture and a label over it, that lies to one side of the view and may scale as one.</summary>
    private Node Panel(float x, bool asOne)
    {
        var panel = Put(new Box(new BoxStyle(Red, 40) { ShadowColor = Color.Black, ShadowDrop = 8, ShadowBlur = 6 }), new Vector2(440, 640)).Node;
        panel.AnchoredPosition = new Vector2(x, 0);
        Put(new Box(new BoxStyle(Color.White, 24)), new Vector2(380, 560), panel);
        Put(new Image(_flag), new Vector2(300), panel).Node.AnchoredPosition = new Vector2(0, 100);
        Put(new Label("Lives"), new Vector2(300, 80), panel).Node.AnchoredPosition = new Vector2(0, -160);
        return asOne ? panel.Add(new ScalesAsOne()) : panel;
    }

    /// <summary>How far the left half of the view differs from the right one: the largest difference of a channel, and how many
    /// pixels differ by more than 32 levels. A picture sampled twice rather than once differs along its edges, where a pixel's
    /// slip makes every edge differ whole.</summary>
    private (int Largest, int Beyond32) HalvesDiffer()
    {
        var (largest, beyond) = (0, 0);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width / 2; x++)
            {
                var (left, right) = (_pixels.GetPixel(x, y), _pixels.GetPixel(x + (Width / 2), y));
                var difference = Math.Max(Math.Max(Math.Abs(left.Red - right.Red), Math.Abs(left.Green - right.Green)), Math.Abs(left.Blue - right.Blue));
                (largest, beyond) = (Math.Max(largest, difference), beyond + (difference > 32 ? 1 : 0));
            }
        }

        return (largest, beyond);
    }

    [Fact]
    public void What_is_to_be_painted_ahead_soon_goes_before_what_was_asked_for_later()
    {
        // Far more labels than a drawing's spare time paints.
        var popup = Put(new Label("0"), new Vector2(300, 80)).Node;
        for (var label = 1; label < 400; label++)
        {
            Put(new Label($"{label}"), new Vector2(300, 80), popup);
        }

        var page = Put(new Image(_flag), new Vector2(400)).Node;
        page.SetActive(false);
        Renderer.PaintAhead(page, soon: true);
        popup.SetActive(false);
        Renderer.PaintAhead(popup);

        // A sprite is painted beside the drawings, and there from the drawing after, while the labels are far from done.
        var drawings = 0;
        do
        {
            Draw();
        }
        while (Renderer.IsPaintingAheadFor(page) && ++drawings < MostDrawingsAhead);

        Assert.Contains(Renderer.Rasters.Keys, key => key.Artwork is SpriteArtwork { Sprite: var sprite } && sprite == _flag);
        Assert.True(Renderer.IsPaintingAheadFor(popup), "What was asked for later was painted first.");
    }

    [Fact]
    public void A_popup_asked_for_late_in_a_session_is_painted_ahead_however_much_was_painted_ahead_before()
    {
        // Together they take far more than the budget of painted pictures.
        const int EarlierPopups = 20;
        const int DrawingsUntilUnusedAreDropped = 700;
        for (var shade = 0; shade < EarlierPopups; shade++)
        {
            var earlier = Put(new Box(new BoxStyle(new Color(1, 1, shade / (float)EarlierPopups), 30)), new Vector2(1600)).Node;
            earlier.SetActive(false);
            Renderer.PaintAhead(earlier);
            DrawTimes(5);
            earlier.Destroy();
        }

        DrawTimes(DrawingsUntilUnusedAreDropped);
        AssertOpensPainted(Put(new Image(_flag), new Vector2(400)).Node);
    }

    [Fact]
    public void What_is_asked_for_last_is_painted_ahead_even_where_earlier_popups_that_never_opened_fill_the_share()
    {
        const int EarlierPopups = 15;
        for (var shade = 0; shade < EarlierPopups; shade++)
        {
            var earlier = Put(new Image(_flag) { Color = new Color(1, 1, shade / (float)EarlierPopups) }, new Vector2(1600)).Node;
            earlier.SetActive(false);
            Renderer.PaintAhead(earlier);
            DrawTimes(5);
        }

        AssertOpensPainted(Put(new Image(_flag) { Color = Blue }, new Vector2(400)).Node);
    }

    [Fact]
    public void A_picture_asked_for_ahead_at_every_change_while_nothing_is_drawn_is_painted_as_soon_as_if_asked_for_once()
    {
        // A mark that every change asks for, over a long passage of play that draws nothing; far more requests than the spare
        // time of a few drawings goes through.
        const int AskedWhileNothingIsDrawn = 100_000;
        var mark = Put(new Image(_flag) { Color = Blue }, new Vector2(200)).Node;
        mark.SetActive(false);
        var popup = Put(new Image(_flag), new Vector2(300)).Node;
        popup.SetActive(false);
        for (var asked = 0; asked < AskedWhileNothingIsDrawn; asked++)
        {
            Renderer.PaintAhead(mark);
            Renderer.PaintAhead(popup);
        }

        DrawTimes(10);
        Assert.False(Renderer.IsPaintingAhead);
        var painted = Renderer.Rasters.Painted;
        mark.SetActive(true);
        popup.SetActive(true);
        Draw();
        Assert.Equal(painted, Renderer.Rasters.Painted);
    }

    [Fact]
    public void A_node_asked_for_ahead_is_waited_for_until_all_it_shows_is_painted_and_never_while_nothing_draws()
    {
        const int MostDrawings = MostDrawingsAhead;

        // The sprite, which is painted beside the drawings, last.
        var popup = Put(new Box(new BoxStyle(Red, 30)), new Vector2(400)).Node;
        Put(new Label("Lives"), new Vector2(300, 80), popup);
        Put(new Image(_flag), new Vector2(200), popup);
        popup.SetActive(false);
        Draw();

        Renderer.PaintAhead(popup, soon: true);

        // A plain colour behind it, which paints nothing, and which painting ahead goes on to while the popup's sprite is still
        // painted beside the drawings.
        var behind = Put(new Image { Color = Blue }, new Vector2(200)).Node;
        behind.SetActive(false);
        Renderer.PaintAhead(behind);
        var drawings = 0;
        for (; Renderer.IsPaintingAheadFor(popup) && drawings < MostDrawings; drawings++)
        {
            Draw();
        }

        var painted = Renderer.Rasters.Painted;
        popup.SetActive(true);
        Draw();
        Assert.InRange(drawings, 1, MostDrawings - 1);
        Assert.Equal(painted, Renderer.Rasters.Painted);

        // Where the stage is only stepped, as under a test or a script, nothing would ever paint it.
        var unseen = Put(new Image(_flag) { Color = Blue }, new Vector2(300)).Node;
        unseen.SetActive(false);
        _stage.Step();
        _stage.Step();
        Renderer.PaintAhead(unseen, soon: true);
        Assert.False(Renderer.IsPaintingAheadFor(unseen));
    }

    /// <summary>Asks for a hidden popup to be painted ahead, draws until all is painted, and checks that opening it paints nothing.</summary>
    private void AssertOpensPainted(Node popup)
    {
        popup.SetActive(false);
        Renderer.PaintAhead(popup);
        DrawUntilPaintedAhead();
        var painted = Renderer.Rasters.Painted;

        popup.SetActive(true);
        Draw();
        Assert.Equal(painted, Renderer.Rasters.Painted);
    }

    [Fact]
    public void Turns_painted_ahead_let_a_shown_image_shake_without_painting_anything()
    {
        var shaken = Put(new Image(_flag), new Vector2(400)).Node;
        var hidden = Put(new Image(_flag), new Vector2(300)).Node;
        Draw();
        Renderer.PaintTurnsAhead(shaken, 3);
        hidden.SetActive(false);
        Renderer.PaintTurnsAhead(hidden, 3);

        // A few degrees of a picture this size are some twenty turned rasters.
        DrawUntilPaintedAhead();
        var painted = PaintedInDrawings;
        foreach (var degrees in (ReadOnlySpan<float>)[-3, -1.5f, 0.4f, 2, 3])
        {
            shaken.Rotation = degrees;
            Draw();
        }

        Assert.Equal(painted, PaintedInDrawings);

        // Beyond the angles asked for, turning paints as before, and what was hidden when its turn came had nothing painted.
        shaken.Rotation = 20;
        Draw();
        Assert.Equal(painted + 1, PaintedInDrawings);
        hidden.Rotation = 2;
        hidden.SetActive(true);
        Draw();
        Assert.Equal(painted + 2, PaintedInDrawings);
    }

    [Fact]
    public void Turns_painted_ahead_stay_however_long_their_image_rests_and_go_once_it_is_hidden()
    {
        var tumbler = Put(new Image(_flag), new Vector2(100)).Node;
        Draw();
        Renderer.PaintTurnsAhead(tumbler, 180);
        DrawUntilPaintedAhead();
        var turns = TurnedRasters(_flag).Count();
        Assert.InRange(turns, 60, 200);

        // Far longer than an unused raster is kept.
        for (var frame = 0; frame < 1500; frame++)
        {
            Draw();
        }

        Assert.Equal(turns, TurnedRasters(_flag).Count());
        tumbler.SetActive(false);
        for (var frame = 0; frame < 1500; frame++)
        {
            Draw();
        }

        Assert.Empty(TurnedRasters(_flag));
    }

    [Fact]
    public void Images_beyond_the_budget_are_dropped_and_come_back_when_shown_again()
    {
        var hidden = Put(new Image(_flag), new Vector2(200));
        Draw();
        hidden.Enabled = false;
        var box = Put(new Box(new BoxStyle(Red)), View.Size);
        for (var frame = 0; frame < 60; frame++)
        {
            box.Node.Height--;
            Draw();
        }

        Assert.InRange(Renderer.Rasters.Bytes, 0, 52 << 20);
        (hidden.Enabled, box.Enabled) = (true, false);
        Assert.Equal(SKColors.Blue, ColorAt(0, -50));
    }

    [Fact]
    public void A_damaged_sprite_is_recorded_and_spoils_nothing_else_in_the_frame()
    {
        var damaged = Sprite.FromSvg("damaged", "<svg viewBox='0 0 9 9'><path</svg>");
        Put(new Image(damaged) { FillAmount = 0.1f }, new Vector2(200));
        Put(new Image { Color = Blue }, new Vector2(200));

        Assert.Equal(SKColors.Blue, ColorAt(50, 0));
        Assert.Single(Faults.Take());
    }

    [Fact]
    public void A_wide_window_shows_the_screen_blurred_and_dimmed_beside_the_view_and_follows_it_within_a_fifth_of_a_second()
    {
        var screen = Put(new Image(_flag), View.Size);
        using var wide = SKSurface.Create(new SKImageInfo(800, 200));
        SKColor[] Sides()
        {
            _stage.Step();
            Renderer.Draw(wide.Canvas, 800, 200);
            using var shot = SKBitmap.FromImage(wide.Snapshot());
            return [shot.GetPixel(5, 10), shot.GetPixel(5, 190), shot.GetPixel(795, 10), shot.GetPixel(400, 10)];
        }

        var (top, bottom, right, inView) = Sides() switch { var seen => (seen[0], seen[1], seen[2], seen[3]) };
        Assert.Equal(SKColors.Red, inView);
        Assert.True(top.Red is > 60 and < 200 && top.Blue < top.Red / 2, $"{top}");
        Assert.True(bottom.Blue is > 60 and < 200 && bottom.Red < bottom.Blue / 2, $"{bottom}");
        Assert.Equal(top, right);

        screen.Sprite = null;
        screen.Color = new Color(0, 1, 0);
        var followed = default(SKColor);
        for (var step = 0; step < 12; step++)
        {
            followed = Sides()[0];
        }

        Assert.True(followed.Green is > 60 and < 200 && followed.Red < followed.Green / 2, $"{followed}");
    }

    [Fact]
    public void Effects_run_past_the_view_into_the_sides_but_not_past_their_masks_nor_from_outside_it_and_an_unreadable_canvas_keeps_the_backdrop()
    {
        Put(new Image { Color = Color.Black }, View.Size * 2);
        void Burst(Vector2 at, float outwards, Node? parent = null)
        {
            var style = new ParticleStyle(_flag) { Burst = 1, Size = 300, Direction = 180, Radius = outwards, Lifetime = 10 };
            Put(new ParticleEmitter(style), Vector2.Zero, parent).Node.AnchoredPosition = at;
        }

        // Each particle lies 700 units left of the middle; only the first one's emitter stands in the view, on its edge.
        Burst(new Vector2(-540, 400), 160);
        Burst(new Vector2(-540, -400), 160, Put(new Mask(), View.Size).Node);
        Burst(new Vector2(-700, 0), 0);
        using var wide = SKSurface.Create(new SKImageInfo(800, 200));
        _stage.Step();
        Renderer.Draw(wide.Canvas, 800, 200);
        using var shot = SKBitmap.FromImage(wide.Snapshot());

        // The view is 112 pixels wide, in the middle; one canvas unit is a tenth of a pixel.
        Assert.Equal((SKColors.Red, SKColors.Blue), (shot.GetPixel(400 - 70, 100 - 44), shot.GetPixel(400 - 70, 100 - 36)));
        Assert.NotEqual(SKColors.Blue, shot.GetPixel(400 - 70, 100 + 44));
        Assert.NotEqual(SKColors.Red, shot.GetPixel(400 - 70, 100 - 4));

        using var bare = new SKBitmap(new SKImageInfo(800, 200));
        using var canvas = new SKCanvas(bare);
        Renderer.Draw(canvas, 800, 200);
        Assert.Equal(new SKColor(0x14, 0x19, 0x33), bare.GetPixel(5, 190));
    }

    [Fact]
    public void A_picture_marked_to_run_past_the_view_goes_on_over_the_sides_and_any_other_is_cut_at_its_edge()
    {
        Put(new Image { Color = Color.Black }, View.Size * 2);
        Put(new Image { Color = new Color(1, 0, 0), RunsPastView = true }, new Vector2(300)).Node.AnchoredPosition = new(-540, 400);
        Put(new Image { Color = new Color(0, 0, 1) }, new Vector2(300)).Node.AnchoredPosition = new(-540, -400);
        using var wide = SKSurface.Create(new SKImageInfo(800, 200));
        _stage.Step();
        Renderer.Draw(wide.Canvas, 800, 200);
        using var shot = SKBitmap.FromImage(wide.Snapshot());

        // The view is 112 pixels wide, in the middle, so its left edge is at 344; each picture reaches 15 pixels past it.
        Assert.Equal(SKColors.Red, shot.GetPixel(400 - 56 - 10, 100 - 42));
        Assert.NotEqual(SKColors.Blue, shot.GetPixel(400 - 56 - 10, 100 + 42));
        Assert.Equal(SKColors.Blue, shot.GetPixel(400 - 56 + 10, 100 + 42));
    }

    [Fact]
    public void A_path_gives_the_same_sprite_each_time_and_none_if_it_is_missing_or_leaves_the_content_folder()
    {
        Assert.Same(Assert.IsType<Sprite>(Sprite.Load("art/icons/coin")), Sprite.Load("art/icons/coin"));
        Assert.All(["art/none", "../content/art/icons/coin", Content.PathOf("art/icons/coin")], path => Assert.Null(Sprite.Load(path)));
    }

    private static IEnumerable<RasterKey> Keys(Sprite sprite) =>
        Renderer.Rasters.Keys.Where(key => key.Artwork is SpriteArtwork { Sprite: var drawn } && drawn == sprite
            || key.Artwork is TurnedArtwork { Upright.Key.Artwork: SpriteArtwork { Sprite: var turned } } && turned == sprite);

    // What drawings painted themselves, leaving out what was painted beside them.
    private static long PaintedInDrawings => Renderer.Rasters.Painted - Renderer.Rasters.PaintedAside;

    private static IEnumerable<Raster> TurnedRasters(Sprite sprite) =>
        Keys(sprite).Where(key => key.Artwork is TurnedArtwork).Select(key => Renderer.Rasters.Find(key)!);

    private static Sprite Svg(string attributes, string body) =>
        Sprite.FromSvg("test", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100' {attributes}>{body}</svg>");

    private T Put<T>(T component, Vector2 size, Node? parent = null)
        where T : Component
    {
        new Node { Size = size }.Add(component).SetParent(parent ?? _canvas);
        return component;
    }

    private void Draw()
    {
        _stage.Step();
        Renderer.Draw(_surface, Width, Height);
    }

    private void DrawTimes(SKSurface surface, int drawings)
    {
        for (var drawing = 0; drawing < drawings; drawing++)
        {
            _stage.Step();
            Renderer.Draw(surface.Canvas, Width, Height);
        }
    }

    // Painting ahead takes what the drawings leave of their share of time, which a busy machine shortens: the drawings go on
    // until all that was asked for is painted.
    private void DrawUntilPaintedAhead()
    {
        for (var drawing = 0; Renderer.HasPaintingLeft; drawing++)
        {
            Assert.True(drawing < MostDrawingsAhead, "Painting ahead never ended.");
            Draw();
        }
    }

    private void DrawTimes(int drawings)
    {
        for (var drawing = 0; drawing < drawings; drawing++)
        {
            Draw();
        }
    }

    private SKColor ColorAt(int x, int y)
    {
        Draw();
        return _pixels.GetPixel((Width + x) / 2, (Height - y) / 2);
    }

    // Around the middle of a node, on a ring that its arms cross.
    private SKColor[] ColorsAt(Node node)
    {
        Draw();
        return [.. Enumerable.Range(0, 72).Select(step => float.DegreesToRadians(step * 5)).Select(angle =>
            _pixels.GetPixel((int)((Width / 2) + (node.AnchoredPosition.X / 2) + (MathF.Cos(angle) * 70)),
                (int)((Height / 2) - (node.AnchoredPosition.Y / 2) + (MathF.Sin(angle) * 70))))];
    }

    private HashSet<SKColor> ColorsShown()
    {
        Draw();
        return [.. _pixels.Pixels];
    }
}
