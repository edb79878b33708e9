namespace Pebblix;

/// <summary>Something that opens by itself on the home screen and says when it is over.</summary>
public interface IAutoShow
{
    void CallBackAfterClose();

    void SetCallBackAfterClose(Action? callback);
}
