/*
 * Reads the references recorded in the built game assembly, so the game logic stays free of
 * raylib.
 */
namespace DinoDeck.Tests.Core;

public class DependencyTests
{
    [Fact]
    public void TheGameDoesNotReferenceTheWindowLibrary()
    {
        var refs = typeof(DinoDeckGame).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(refs, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }
}
