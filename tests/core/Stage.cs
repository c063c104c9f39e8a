/*
 * Builds the ground that engine tests stand on by inheriting from Stage. The host starts first,
 * then the constructor switches the culture and adds the canvas; Dispose puts the culture back and
 * shuts the host down.
 */
using System.Globalization;

namespace Vandrelle.Core.Tests;

/// <summary>A running engine with an empty canvas, under a culture that has a decimal comma and two letters i.</summary>
public abstract class Stage : IDisposable
{
    /// <summary>
    /// Read before the constructor body replaces the current culture, so that Dispose can restore
    /// the one the test began with.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    protected Stage()
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        Canvas = Scene.Add(new UiRect("Canvas").With(new RootCanvas()));
    }

    protected TestHost Host { get; } = new TestHost().Start();
    protected UiRect Canvas { get; }

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PoolerPart Declare(params PoolDefinition[] definitions) =>
        Scene.Add(new SceneObject("Pools")).Add(new PoolerPart { PoolDefinitions = [.. definitions] });

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
