#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using System.Collections;
using Dorsk.Engine;

/// <summary>Hides its object 5 s (game time) after each time it is shown.</summary>
public sealed class setactivefalseafterdelay : Behaviour
{
    public const float Seconds = 5f;

    protected override void OnEnabled() => StartRoutine(nameof(Delay));

    public IEnumerator Delay()
    {
        yield return Wait.Seconds(Seconds);
        Object.SetActive(false);
    }
}
