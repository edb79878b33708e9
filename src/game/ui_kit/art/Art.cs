namespace Pebblix.UiKit;

/// <summary>The catalogue of the pictures under content/art, one partial file for each folder.</summary>
public static partial class Art
{
    private static Sprite Get(string name) =>
        Sprite.Load("art/" + name) ?? throw new FileNotFoundException($"The picture art/{name} is missing.");

    // Indices also come from saves and from other players, so every number must give a picture.
    private static string Cycle(string[] names, int index) => names[((index % names.Length) + names.Length) % names.Length];
}
