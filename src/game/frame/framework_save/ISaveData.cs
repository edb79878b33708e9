namespace Molvar;

/// <summary>Something whose data the framework's <see cref="SaveGameManager"/> keeps.</summary>
public interface ISaveData
{
    /// <summary>Whether the data changed since it was last saved.</summary>
    bool DataChanged { get; set; }

    /// <summary>The object whose public fields and properties are saved.</summary>
    object GetData();

    /// <summary>Takes the stored JSON, which is empty when there is none.</summary>
    void SetData(string data);

    void RegisterSaveData();
}
