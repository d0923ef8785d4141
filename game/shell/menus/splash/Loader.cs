using System.Collections;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>Loads <see cref="sceneName"/> without a loading screen <see cref="delay"/> seconds of game time after it starts.</summary>
public sealed class Loader : Behaviour
{
    public string sceneName = "";
    public float delay = 20f;

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator Load()
    {
        yield return Wait.Seconds(delay);
        SceneLoader.Current.LoadScenePlain(sceneName);
    }
}
