/*
 * Runs the launcher headless inside its own collectible load context, then reads that context's
 * assembly list to show the run pulled in the engine and game but neither the desktop project nor
 * Raylib. The test process references those assemblies itself, so its default context could not
 * tell what the run needed.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Dorsk.Desktop.Tests.App;

public class HeadlessLaunchTests
{
    /// <summary>Loads the game's own assemblies afresh from the build folder, so what a run pulls in can be seen.</summary>
    sealed class Isolated(string folder) : AssemblyLoadContext("headless launch", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            // Returning null hands names with no dll in the folder, such as the framework's, to
            // the default context.
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PlatformCheck")]
    public void A_headless_run_never_loads_the_window_assemblies(string? scene)
    {
        var data = Directory.CreateTempSubdirectory("dorsk-headless-").FullName;
        var context = new Isolated(AppContext.BaseDirectory);
        try
        {
            var app = context.LoadFromAssemblyPath(typeof(Dorsk.App.Launcher).Assembly.Location);
            var run = app.GetType("Dorsk.App.Launcher")!.GetMethod("Run")!;
            string[] args = scene is null
                ? ["--headless", "--frames", "5", "--data", data]
                : ["--headless", "--frames", "5", "--data", data, "--scene", scene];

            // Reflection reaches the isolated copy of the launcher; the outer array keeps the
            // arguments together as one parameter.
            int code = (int)run.Invoke(null, [args])!;

            var loaded = context.Assemblies.Select(a => a.GetName().Name).ToList();
            Assert.Equal(0, code);
            Assert.Contains("Dorsk.Engine", loaded);
            Assert.Contains("Dorsk.Game", loaded);
            Assert.DoesNotContain("Dorsk.Desktop", loaded);
            Assert.DoesNotContain("Raylib-cs", loaded);
        }
        finally
        {
            context.Unload();
            Directory.Delete(data, recursive: true);
        }
    }
}
