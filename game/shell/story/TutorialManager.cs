using Dorsk.Engine;

/// <summary>Sits on the tutorial's panel: says when the tutorial's screen first shows, and its <see cref="clicked"/> goes on to the next step.</summary>
public sealed class TutorialManager : Behaviour
{
    public Tutorial? y_tut;

    protected override void OnStart() => Log.Info("Starting Game Tutorial");

    public void clicked()
    {
        if (y_tut) y_tut!.ContinueButtonF();
    }
}
