using PebblixMatch3Kit;
using ZeltorAssetBundle;

namespace Pebblix.Board;

/// <summary>The downloadable bundle of level collections.</summary>
public sealed class LevelBundle : BundleObject<CollectionBundle>;
