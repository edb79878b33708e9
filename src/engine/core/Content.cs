namespace Pebblix.Engine;

/// <summary>The files shipped beside the program.</summary>
public static class Content
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);

    /// <summary>A shipped text file, or null when there is none.</summary>
    public static string? ReadText(string relativePath) => File.Exists(PathOf(relativePath)) ? File.ReadAllText(PathOf(relativePath)) : null;
}
