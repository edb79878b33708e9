namespace Pebblix.Engine;

/// <summary>What takes the keyboard while it has the focus.</summary>
internal interface IKeyboardTarget
{
    Node Node { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnComposition(string text);

    void OnFocusLost();
}
