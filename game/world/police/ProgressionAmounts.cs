/// <summary>How far one kill of a kind lifts the wanted meter.</summary>
public struct ProgressionAmounts
{
    /// <summary>A label only.</summary>
    public string name;
    public float progressionAmount;
    public AgentTypes agentTypes;

    public ProgressionAmounts(string name, float progressionAmount, AgentTypes agentTypes)
    {
        this.name = name;
        this.progressionAmount = progressionAmount;
        this.agentTypes = agentTypes;
    }
}
