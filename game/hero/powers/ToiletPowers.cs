using Dorsk.Engine;

/// <summary>The toilet mode's powers object; it has no settings and no behaviour of its own.</summary>
public sealed class ToiletPowers : Behaviour
{
}
