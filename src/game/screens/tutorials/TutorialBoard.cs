using System.Collections;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>A small make-believe board on which a script shows a move, over and over.</summary>
/// <param name="rows">From the top down, a letter for each cell: the initial of a dot's colour, or a full stop for none.</param>
/// <param name="script">One showing, made of this board's steps.</param>
public sealed class TutorialBoard(string[] rows, Func<TutorialBoard, IEnumerator> script) : Component
{
    public static readonly Vector2 Size = new(Popups.ContentWidth, 620);

    private const string Initials = "rogbp";
    private const float CellSize = 140;
    private const float PieceSize = 116;
    private const float SecondsPerLink = 0.24f;

    private static readonly Color TileTint = Color.White.WithAlpha(0.1f);
    private static readonly Tone[] Tones = [Tone.Red, Tone.Orange, Tone.Green, Tone.Blue, Tone.Purple];

    private readonly Dictionary<Cell, Node> _pieces = [];
    private readonly Node _lines = new("Lines");
    private readonly Node _pieceLayer = new("Pieces");
    private readonly Node _hand = TutorialLayout.Hand(170);

    public IEnumerable<Cell> Cells =>
        from y in Enumerable.Range(0, rows.Length) from x in Enumerable.Range(0, rows[0].Length) select new Cell(x, y);

    /// <summary>A clip for the tutorial popup.</summary>
    public static Template Clip(string name, string[] rows, Func<TutorialBoard, IEnumerator> script) => new(name, () =>
    {
        var board = new TutorialBoard(rows, script);
        var tiles = board.Cells.Select(cell => board.Place(Icon(Art.Tile, CellSize).Tinted(TileTint), cell));
        return Panel(Surfaces.Well with { Fill = InitDataLevel.Theme_Normal.Floor }, Size.X, Size.Y).Named(name)
            .With(Page("Window", tiles).Stretched(24).Add(new Mask()).With(board._lines, board._pieceLayer), board._hand)
            .Add(board);
    });

    /// <summary>Puts a picture in place of whatever stands on a cell.</summary>
    public Node Put(Cell cell, Sprite sprite)
    {
        _pieces.GetValueOrDefault(cell)?.Destroy();
        _pieceLayer.With(_pieces[cell] = Place(Icon(sprite, PieceSize), cell));
        return _pieces[cell];
    }

    /// <summary>Pins a small picture to the piece on a cell.</summary>
    public void Attach(Cell cell, Sprite sprite) => _pieces[cell].With(Icon(sprite, PieceSize * 0.7f).At(26, -26));

    /// <summary>The hand draws a line through these cells, in the colour of the first. The line stays.</summary>
    public IEnumerator Link(params Cell[] path)
    {
        yield return Wait.Seconds(0.4f);
        var line = new LineRenderer(width: 30) { Color = Tones[ColorAt(path[0])].Body, UseWorldSpace = false };
        _lines.With(new Node("Line").Add(line));
        line.AddPoint(PlaceOf(path[0]));
        yield return Place(_hand, path[0]).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        foreach (var cell in path)
        {
            line.AddPoint(_hand.LocalPosition);
            yield return _hand.LocalMoveTo(PlaceOf(cell), SecondsPerLink).SetEase(Ease.InOutSine)
                .OnUpdate(() => line.SetPoint(line.Points.Count - 1, _hand.LocalPosition));
            _pieces.GetValueOrDefault(cell)?.Pulse(1.2f, 0.1f);
        }

        yield return _hand.ScaleTo(0, 0.2f).SetDelay(0.2f);
    }

    /// <summary>Rubs the lines out and bursts the pieces on these cells.</summary>
    public IEnumerator Clear(IEnumerable<Cell> cells)
    {
        _lines.DestroyChildren();
        foreach (var cell in cells)
        {
            if (_pieces.Remove(cell, out var piece))
            {
                RewardEffects.Sparkle(_pieceLayer, piece.Position);
                piece.KillTweens();
                piece.ScaleTo(0, 0.2f).SetEase(Ease.InBack).OnComplete(piece.Destroy);
            }
        }

        yield return Wait.Seconds(0.35f);
    }

    /// <summary>A piece grows on a cell, trembles and goes off in a wave that takes these cells.</summary>
    public IEnumerator Detonate(Cell cell, Sprite sprite, Func<Cell, bool> isHit)
    {
        var piece = Put(cell, sprite).Scaled(0);
        yield return piece.ScaleTo(1.15f, 0.4f).SetEase(Ease.OutBack);
        yield return piece.ShakeRotation(16, 0.6f);
        _pieceLayer.With(Place(Icon(Art.Shockwave, 520, out var wave), cell).Scaled(0.2f));
        wave.Node.ScaleTo(1, 0.4f);
        wave.FadeTo(0, 0.4f).SetEase(Ease.InQuad);
        yield return Clear(Cells.Where(isHit));
    }

    /// <summary>The pieces fall into the gaps, and new dots follow from above.</summary>
    public IEnumerator Refill()
    {
        const float FallSeconds = 0.45f;
        foreach (var column in Cells.GroupBy(cell => cell.X))
        {
            var standing = column.Where(_pieces.ContainsKey).Select(cell => _pieces[cell]).ToList();
            var gaps = rows.Length - standing.Count;
            foreach (var cell in column)
            {
                _pieces.Remove(cell);
                var piece = _pieces[cell] = standing.ElementAtOrDefault(cell.Y)
                    ?? Place(Put(cell, Art.Dot(cell.X + 2 * cell.Y)), cell with { Y = cell.Y + gaps });
                piece.LocalMoveTo(PlaceOf(cell), FallSeconds).SetEase(Ease.OutBack, overshoot: 0.8f);
            }
        }

        yield return Wait.Seconds(FallSeconds + 0.2f);
    }

    protected override void OnEnable() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            Deal();
            yield return script(this);
            yield return Wait.Seconds(0.8f);
        }
    }

    private void Deal()
    {
        _lines.DestroyChildren();
        _pieces.Clear();
        _pieceLayer.DestroyChildren();
        _hand.KillTweens();
        _hand.SetScale(0);
        foreach (var cell in Cells.Where(cell => ColorAt(cell) >= 0))
        {
            Put(cell, Art.Dot(ColorAt(cell))).Scaled(0.6f).ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        }
    }

    private int ColorAt(Cell cell) => Initials.IndexOf(rows[^(cell.Y + 1)][cell.X]);

    private Vector2 PlaceOf(Cell cell) => new Vector2(cell.X - (rows[0].Length - 1) / 2f, cell.Y - (rows.Length - 1) / 2f) * CellSize;

    private Node Place(Node node, Cell cell) => node.At(PlaceOf(cell).X, PlaceOf(cell).Y);
}
