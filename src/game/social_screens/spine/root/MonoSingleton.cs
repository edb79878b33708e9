namespace SocialServices.Demo.Advance;

/// <summary>Base of the social screens' singletons: found or made on first use, and never made again once destroyed.</summary>
public abstract class MonoSingleton<T> : SingletonMono<T>
    where T : MonoSingleton<T>
{
    public static T instance => Ins;
}
