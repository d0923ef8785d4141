namespace Dorsk.Engine;

/// <summary>A timed pose function over a rig.</summary>
public sealed partial class AnimationClip : Asset
{
}
