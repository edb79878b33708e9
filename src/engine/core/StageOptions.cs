namespace Pebblix.Engine;

/// <summary>What a run depends on besides its input.</summary>
public sealed partial record StageOptions(string DataFolder, int Seed, TimeProvider TimeProvider);
