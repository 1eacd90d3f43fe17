using System.Reflection;
using System.Runtime.Loader;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>The start-up warm-up compiles the backend ahead of the first frame, but must not drag the SVG renderer in.</summary>
public sealed class WarmUpTests
{
    // Loads the backend and its libraries afresh from the test's folder, so what the warm-up loads shows here
    // whatever other tests in this process have loaded already. Not collectible: methods there cannot be prepared.
    sealed class Isolated() : AssemblyLoadContext("warm-up")
    {
        protected override Assembly Load(AssemblyName name)
        {
            string file = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }
    }

    [Fact]
    public void Warming_the_backend_up_loads_neither_Svg_nor_Skia()
    {
        var context = new Isolated();
        var backend = context.LoadFromAssemblyName(typeof(JitWarmUp).Assembly.GetName());
        var engine = context.LoadFromAssemblyName(typeof(Engine.Core).Assembly.GetName());
        var host = backend.GetType(typeof(RaylibHost).FullName!)!;
        var rasteriser = backend.GetType(typeof(SvgRasteriser).FullName!)!;
        var start = backend.GetType(typeof(JitWarmUp).FullName!)!.GetMethod(nameof(JitWarmUp.Start))!;
        var warmUp = (Task)start.Invoke(null, [new[] { host.Assembly, engine }, new[] { rasteriser }])!;
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(120)));

        var loaded = context.Assemblies.Select(a => a.GetName().Name).ToList();
        Assert.Contains(backend.GetName().Name, loaded);
        Assert.DoesNotContain(loaded, n => n.StartsWith("Svg", StringComparison.Ordinal) || n.StartsWith("SkiaSharp", StringComparison.Ordinal));
    }
}
