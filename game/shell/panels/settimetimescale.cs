#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;

/// <summary>Stops the game (time scale 0) while its panel is shown.</summary>
public sealed class settimetimescale : Behaviour
{
    protected override void OnEnabled() => GameTime.Scale = 0f;

    protected override void OnDisabled() => GameTime.Scale = 1f;
}
