using System.Text.Json.Serialization;
using Pebblix.Board;

namespace PebblixMatch3Kit;

/// <summary>The lists that serve every level beyond the main ones, tried in order.</summary>
public sealed record LoopLevelDataCollection(IReadOnlyList<LoopLevelDataCollection.LoopTypeElement> LoopTypeList) : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized()
    {
        LevelJson.RejectNulls(LoopTypeList);
        LevelJson.RejectNulls(LoopTypeList.SelectMany(loop => loop.LoopConditionList));
    }

    /// <summary>Levels that are served in turn wherever every condition holds; the last condition counts the turns.</summary>
    public sealed record LoopTypeElement(IReadOnlyList<LoopTypeCondition> LoopConditionList, IReadOnlyList<LevelDataElement> LevelDataList)
    {
        public bool Serves(int level) =>
            LevelDataList.Count > 0 && LoopConditionList.Count > 0 && LoopConditionList.All(rule => rule.IsCorrectCondition(level));
    }
}
