/// <summary>The kinds of agent whose death counts on the wanted meter.</summary>
public enum AgentTypes
{
    PoliceMan = 0,
    Civilian = 1,
    PoliceCar = 2,
    Chopper = 3,
}
