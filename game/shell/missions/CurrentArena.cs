using Dorsk.Game.Shell;
using Dorsk.Engine;

/// <summary>The arena of the selected level: shown only for an even "SelectedLevel" (the odd levels have none of their own).</summary>
public sealed class CurrentArena : Behaviour
{
    /// <summary>One arena per level index.</summary>
    public SceneObject?[] arena_missions = [];

    protected override void OnEnabled()
    {
        int level = GameSettings.SelectedLevel.ReadIndex(Math.Max(1, arena_missions.Length));
        if (level % 2 == 0 && level < arena_missions.Length) arena_missions[level]?.SetActive(true);
    }
}
