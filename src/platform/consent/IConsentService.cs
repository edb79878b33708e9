namespace Pebblix.Platform;

/// <summary>Asks the player for privacy consent. Every callback runs on the main thread and gets an error text, or null.</summary>
public interface IConsentService
{
    ConsentNeed Status { get; }

    bool IsFormAvailable { get; }

    /// <summary>Finds out whether consent is needed.</summary>
    void Update(Action<string?> onDone);

    /// <summary>Calls back when the form has been answered, or at once when none is needed.</summary>
    void ShowFormIfRequired(Action<string?> onDone);

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}
