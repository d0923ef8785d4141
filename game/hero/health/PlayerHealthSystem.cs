using Dorsk.Engine;

/// <summary>A marker on the hero's body; it does nothing.</summary>
public sealed class PlayerHealthSystem : Behaviour
{
}
