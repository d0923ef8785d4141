using Dorsk.Engine;

/// <summary>One hero of the selection screen: the key of its unlock flag, its name, its model on the stage, its price in coins and whether it is unlocked.</summary>
public sealed class Characters
{
    public string id = "";
    public string player_name = "";
    public SceneObject? player_object;
    public int price;
    /// <summary>Worked out as the screen starts: free, or bought before.</summary>
    public bool isUnlocked;
}
