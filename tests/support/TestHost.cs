// The engine's state is static, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vandrelle.Tests;

/// <summary>A headless host that fails its test when the game logged an error that the test did not ask for.</summary>
public class TestHost : HeadlessHost
{
    /// <summary>Starts the bare engine, with an empty scene.</summary>
    public TestHost Start(Action? setUp = null)
    {
        App.Start(this, setUp);
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(!Errors.Any(), string.Join('\n', Errors.Distinct().Take(5)));
    }
}
