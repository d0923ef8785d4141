using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// The passes over the lists of live police: the flee sweep, the ghost cheat's switch-off and the full clearing.
/// Each walks its list from the back, so removing an entry never skips the one that moves into its place.
/// </summary>
public static class PoliceRoster
{
    /// <summary>
    /// Drops lost entries and removes and destroys every agent at least <paramref name="radius"/> from
    /// <paramref name="hero"/>: a hero riding inside the agent is first put at the top of the scene, and the agent is
    /// detached from its own parent. With no hero only lost entries go. Answers how many agents went.
    /// </summary>
    public static int Sweep(List<SceneObject?> agents, SceneObject? hero, float radius)
    {
        int gone = 0;
        bool hasHero = EngineObject.Exists(hero);
        var at = hasHero ? hero!.Transform.Position : Vector3.Zero;
        for (int i = agents.Count - 1; i >= 0; i--)
        {
            var agent = agents[i];
            if (!EngineObject.Exists(agent))
            {
                agents.RemoveAt(i);
                continue;
            }
            if (!hasHero || Vector3.Distance(agent!.Transform.Position, at) < radius) continue;
            if (hero!.Transform.IsChildOf(agent.Transform)) hero.Transform.SetParent(null, true);
            agent.Transform.SetParent(null, true);
            agents.RemoveAt(i);
            EngineObject.Destroy(agent);
            gone++;
        }
        return gone;
    }

    /// <summary>Switches every live agent off and drops the lost entries; the agents stay listed.</summary>
    public static void SwitchOff(List<SceneObject?> agents)
    {
        for (int i = agents.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Exists(agents[i])) agents[i]!.SetActive(false);
            else agents.RemoveAt(i);
        }
    }

    /// <summary>Switches off, detaches and destroys every agent of the list, and empties it.</summary>
    public static void ClearCompletely(List<SceneObject?> agents)
    {
        for (int i = agents.Count - 1; i >= 0; i--)
        {
            var agent = agents[i];
            if (!EngineObject.Exists(agent)) continue;
            agent!.SetActive(false);
            agent.Transform.SetParent(null, true);
            EngineObject.Destroy(agent);
        }
        agents.Clear();
    }

    /// <summary>Removes <paramref name="agent"/> from whichever list holds it; nothing for a missing one.</summary>
    public static void Forget(SceneObject? agent, params List<SceneObject?>[] lists)
    {
        if (agent is null) return;
        foreach (var list in lists)
        {
            if (list.Remove(agent)) return;
        }
    }
}
