/*
 * Reads the references recorded in each built layer and compares those within the program with an
 * allowed list.
 */
using System.Reflection;
using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.Services;
using QorixToolkit;

namespace Dorsk.Game.Tests;

/// <summary>Arrows between the layers point down only: each layer's assembly names no project but those beneath it.</summary>
public sealed class LayerEdgeTests
{
    /// <summary>
    /// Names come from a type in each assembly, so renaming an assembly needs no change to its key
    /// here.
    /// </summary>
    public static TheoryData<string, string[]> Layers => new()
    {
        { typeof(Runtime).Assembly.GetName().Name!, [] },
        { typeof(AdService).Assembly.GetName().Name!, ["Dorsk.Engine"] },
        { typeof(CarController).Assembly.GetName().Name!, ["Dorsk.Engine"] },
        { typeof(Qorix_Ability).Assembly.GetName().Name!, ["Dorsk.Engine"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_depends_only_on_the_layers_beneath_it(string layer, string[] allowed)
    {
        var assembly = Assembly.Load(layer);
        // Platform and third-party references are filtered out by the prefix. The comparison is
        // exact, so a listed reference that is absent fails too.
        var ours = assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Dorsk.", StringComparison.Ordinal)).Order();
        Assert.Equal(allowed.Order(), ours);
    }
}
