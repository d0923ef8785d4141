/*
 * Creates the runtime's modules in reversed and shuffled orders and checks that the runtime still
 * lists them in one fixed order. Make brings each module to life by name, and the test then reads
 * Host.Runtime.Modules.
 */
using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.Services;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests;

/// <summary>Every per-frame module of the program, from each layer, runs at its line of the one ordering table.</summary>
public sealed class ModuleOrderTests : HeadlessTest
{
    /// <summary>
    /// The expected order, which is also the list of modules to make; a name added here needs a
    /// case in Make, or its default throws.
    /// </summary>
    static readonly string[] s_runOrder =
        ["InputHub", "VirtualCameraModule", "MainThreadQueue", "PhysicsWorld", "WorldFloor", "AnimationSystem", "NavigationSystem",
            "TweenModule", "SceneLoader", "AdService", "EffectsSystem", "AudioSystem"];

    /// <summary>
    /// Most modules are made by asking for them, but physics, floor and animation appear as a side
    /// effect of adding a component that needs them.
    /// </summary>
    void Make(string module)
    {
        var rt = Host.Runtime;
        switch (module)
        {
            case "InputHub": InputHub.Of(rt); break;
            case "VirtualCameraModule": VirtualCameraModule.Of(rt); break;
            case "MainThreadQueue": MainThreadQueue.Of(rt); break;
            // The floor comes with the physics world.
            case "PhysicsWorld" or "WorldFloor": new SceneObject("Crate").Add<BoxCollider>(); break;
            case "AnimationSystem": new SceneObject("Figure").Add<Animator>(); break;
            case "NavigationSystem": NavigationSystem.Of(rt); break;
            case "TweenModule": TweenModule.Of(rt); break;
            case "SceneLoader": SceneLoader.Of(rt); break;
            case "AdService": AdService.Of(rt); break;
            case "EffectsSystem": EffectsSystem.Of(rt); break;
            case "AudioSystem": AudioSystem.Of(rt); break;
            default: throw new ArgumentException(module);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20261)]
    [InlineData(77003)]
    public void Modules_run_in_the_tables_order_whatever_order_they_were_made_in(int seed)
    {
        // Seed 0 makes them backwards; others in a fixed shuffle.
        var making = seed == 0 ? s_runOrder.Reverse().ToArray() : s_runOrder.ToArray();
        // Shuffle works in place, hence the copy above, which leaves the expected order intact. A
        // fixed seed lets a failing order be repeated.
        if (seed != 0) new Random(seed).Shuffle(making);
        foreach (var module in making) Make(module);
        // Modules outside the table are ignored, but a listed one that is missing or present twice
        // breaks the equality.
        var ran = Host.Runtime.Modules.Select(m => m.GetType().Name).Where(s_runOrder.Contains);
        Assert.Equal(s_runOrder, ran);
    }
}
