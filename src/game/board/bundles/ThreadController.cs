namespace ZeltorAssetBundle;

/// <summary>Runs the download routines, so that they outlive the scene that started them.</summary>
public sealed class ThreadController : SingletonPersistentAutoCreate<ThreadController>;
