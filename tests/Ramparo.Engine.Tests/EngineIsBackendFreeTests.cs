/*
 * Keeps graphics libraries out of the engine by searching the names of the assemblies that its own
 * assembly references directly; indirect references are not searched.
 */
namespace Ramparo.Engine.Tests;

public sealed class EngineIsBackendFreeTests
{
    [Fact]
    public void The_engine_assembly_references_no_graphics_library()
    {
        var refs = typeof(GameHost).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(refs, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(refs, n => n.Contains("opengl", StringComparison.OrdinalIgnoreCase) || n.Contains("glfw", StringComparison.OrdinalIgnoreCase));
    }
}
