namespace Molvar;

/// <summary>Base of plain objects of which there is one, made on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly StageLocal<T> singleton = new();

    public static T instance => singleton.Value;

    public static T I => instance;
}
