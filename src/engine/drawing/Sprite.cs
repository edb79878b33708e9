using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pebblix.Engine;

/// <summary>A picture from an SVG file, which is read no sooner and no further than it is needed.</summary>
public sealed class Sprite
{
    private const string Extension = ".svg";
    private static readonly ConcurrentDictionary<string, Sprite?> Loaded = new();
    private static readonly XmlReaderSettings XmlSettings = new() { DtdProcessing = DtdProcessing.Ignore };
    private static readonly ConcurrentQueue<Sprite> Asked = new();
    private static readonly SemaphoreSlim AskedMore = new(0);
    private static volatile bool s_warming;

    private readonly Lazy<(Vector2 Size, Insets Borders, int Symmetry)> _header;
    private readonly Lazy<SKPicture?> _drawing;

    private Sprite(string path, Func<string> readSvg)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _header = new(() => ReadHeader(readSvg()));
        _drawing = new(() => Record(readSvg()));
        Artwork = new SpriteArtwork(this);
    }

    /// <summary>What it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The last word of its path.</summary>
    /// <remarks>Found once, where the sprite is made: nodes are named after their sprites as they are built, and the first
    /// search of a path of that length compiles the library's search for it, which a frame that builds a board would wait
    /// for.</remarks>
    public string Name { get; }

    /// <summary>Its natural size in canvas units: that of its view box.</summary>
    public Vector2 Size => _header.Value.Size;

    /// <summary>From <c>data-slice="left top right bottom"</c> on the root element; none without it.</summary>
    public Insets Borders => _header.Value.Borders;

    /// <summary>
    /// How many times a whole turn about its centre brings it back onto itself, from <c>data-symmetry</c> on the root element
    /// of a square sprite: 12 for twelve even rays. One without it.
    /// </summary>
    public int Symmetry => _header.Value.Symmetry;

    internal Artwork Artwork { get; }

    /// <summary>The sprite at a path under the content folder, without extension, or null. The same path gives the same object.</summary>
    public static Sprite? Load(string path) => Loaded.GetOrAdd(path, static path =>
    {
        var sprite = Make(path);
        if (sprite is not null && s_warming)
        {
            Asked.Enqueue(sprite);
            AskedMore.Release();
        }

        return sprite;
    });

    /// <summary>A sprite drawn by code. Keep it: each call makes a new one.</summary>
    public static Sprite FromSvg(string name, string svg) => new(name, () => svg);

    /// <summary>
    /// Parses on another thread the sprites that the game asks for, as it asks, and once <paramref name="after"/> has ended
    /// every sprite under some content folders, so that no frame has to.
    /// </summary>
    /// <remarks>Until then the game's own start has the processor; those asked for meanwhile are about to be shown.</remarks>
    public static Task WarmUp(Task after, params string[] folders)
    {
        s_warming = true;
        return Task.Run(async () =>
        {
            while (!after.IsCompleted)
            {
                ParseAsked();
                await Task.WhenAny(after, AskedMore.WaitAsync());
            }

            foreach (var folder in folders.Where(folder => Directory.Exists(Content.PathOf(folder))))
            {
                var root = Content.PathOf(folder);
                foreach (var file in Directory.EnumerateFiles(root, "*" + Extension, SearchOption.AllDirectories))
                {
                    ParseAsked();
                    var name = System.IO.Path.GetRelativePath(root, file)[..^Extension.Length].Replace('\\', '/');
                    _ = Loaded.GetOrAdd($"{folder}/{name}", Make)?._drawing.Value;
                }
            }

            s_warming = false;
            ParseAsked();
        });
    }

    public override string ToString() => Path;

    /// <summary>Paints it stretched over a rectangle.</summary>
    internal void Paint(SKCanvas canvas, SKRect target)
    {
        if (_drawing.Value is not { } picture)
        {
            return;
        }

        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / picture.CullRect.Width, target.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static Sprite? Make(string path)
    {
        // Paths are also built from what the server and other players send.
        if (System.IO.Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        var file = Content.PathOf(path + Extension);
        return File.Exists(file) ? new Sprite(path, () => File.ReadAllText(file)) : null;
    }

    private static void ParseAsked()
    {
        while (Asked.TryDequeue(out var sprite))
        {
            _ = sprite._drawing.Value;
        }
    }

    // The parser's document and model of the file are many times the size of the drawing that they make, and every sprite is
    // parsed ahead, so only a recording of the drawing is kept.
    private static SKPicture? Record(string svg)
    {
        using var parsed = SKSvg.CreateFromSvg(svg);
        if (parsed.Picture is not { } drawing)
        {
            return null;
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }

    private (Vector2, Insets, int) ReadHeader(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), XmlSettings);
        reader.MoveToContent();
        if (Numbers(reader.GetAttribute("viewBox")) is not [_, _, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException($"The sprite {Path} has no view box.");
        }

        var borders = Numbers(reader.GetAttribute("data-slice")) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        var symmetry = Numbers(reader.GetAttribute("data-symmetry")) is [>= 1 and var order] && width == height ? (int)order : 1;
        return (new Vector2(width, height), borders, symmetry);
    }

    private static float[] Numbers(string? list) => Array.ConvertAll(
        list?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [], number => float.Parse(number, CultureInfo.InvariantCulture));
}
