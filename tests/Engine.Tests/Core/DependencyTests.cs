/*
 * Reads the engine assembly's direct references and fails if any name contains "raylib" in any
 * letter case.
 */
namespace Engine.Tests.Core;

public class DependencyTests
{
    [Fact]
    public void TheEngineDoesNotReferenceTheWindowLibrary()
    {
        var refs = typeof(Engine.Core.World).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(refs, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }
}
