using Pebblix.Testing;

namespace Pebblix.Engine.Tests;

/// <summary>Static state that each stage holds for itself.</summary>
public sealed class StageLocalTests
{
    [Fact]
    public void Each_local_is_made_once_in_a_stage_and_afresh_in_the_next()
    {
        // More than a stage holds before its first value, so that the slots grow while some are filled.
        var locals = Enumerable.Range(0, 40).Select(_ => new StageLocal<List<int>>()).ToArray();
        using var stage = new TestStage();
        for (var i = 0; i < locals.Length; i += 2)
        {
            locals[i].Value.Add(i);
        }

        Assert.All(locals, (local, i) => Assert.Equal(i % 2 == 0 ? [i] : [], local.Value));
        Assert.Same(locals[^1].Value, locals[^1].Value);

        stage.Restart();

        Assert.All(locals, local => Assert.Empty(local.Value));
    }
}
