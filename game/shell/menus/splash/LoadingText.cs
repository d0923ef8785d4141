using System.Collections;
using Dorsk.Engine;

/// <summary>Shows its messages one after another, 3 s of game time each, and stays on the last.</summary>
public sealed class LoadingText : Behaviour
{
    public const float StepSeconds = 3f;

    public Text? text;
    public string[] loadingStrings = new string[5];
    public int count;

    readonly WaitSeconds _wait = Wait.Seconds(StepSeconds);

    protected override void OnCreate()
    {
        text ??= Object.Get<Text>();
        Show(0);
        StartRoutine(Cycle());
    }

    IEnumerator Cycle()
    {
        while (count < loadingStrings.Length - 1)
        {
            yield return _wait;
            count++;
            Show(count);
        }
    }

    void Show(int index)
    {
        if (text is not null && index >= 0 && index < loadingStrings.Length) text.Content = loadingStrings[index] ?? "";
    }
}
