/*
 * Runs a scripted combat match on a headless host and prints its course to the console. The
 * constructor registers a scene whose builder stores the match in _match and then loads it, so
 * Match can be used only after that load. The wall clock starts at a set local time, which keeps
 * runs from depending on the machine's date.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The combat demo under a manual clock: the scene built, then a scripted match played through the keys.</summary>
public sealed class CombatDemoTests : IDisposable
{
    readonly HeadlessHost _host;
    DemoMatch? _match;

    public CombatDemoTests()
    {
        var clock = new ManualWallClock(new DateTime(2026, 5, 2, 18, 0, 0, DateTimeKind.Local));
        _host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false, WallClock = clock });
        _host.Runtime.Scenes.Register(CombatDemo.Name, _ => _match = CombatDemo.Build());
        _host.Runtime.Scenes.Load(CombatDemo.Name);
    }

    DemoMatch Match => _match!;

    [Fact]
    public void Probe()
    {
        DemoScript.Start(Match);
        var activations = new Dictionary<string, int>();
        // Tallies activations by ability name; the handler is added after the script starts, so
        // earlier activations are not counted.
        Match.Hero.onAbilityActivation += (name, _) => activations[name] = activations.GetValueOrDefault(name) + 1;
        // Prints one line per 100 steps, 3000 steps in all.
        for (int i = 0; i < 30; i++)
        {
            _host.Run(100);
            var e = Match.Enemies[0];
            System.Console.WriteLine($"{i}: hero {Match.Hero.Transform.Position} {Match.HeroState.currentHealth} mana {Match.Hero.currentMana} | " +
                string.Join(" ", Match.Enemies.Select(x => $"{x.Object.Name} {x.Transform.Position} {x.currentHealth}")) + " | " + string.Join(",", activations.Select(kv => kv.Key + "=" + kv.Value)));
        }
        foreach (var line in _host.Capture.Errors) System.Console.WriteLine("ERR " + line);
    }

    public void Dispose() => _host.Dispose();
}
