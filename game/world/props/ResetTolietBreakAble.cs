using System.Numerics;
using Dorsk.Engine;

/// <summary>Breakable pieces that come back: shown, the pieces return to their place at the world's origin, and 2.5 s later the whole hides.</summary>
public sealed class ResetTolietBreakAble : Behaviour
{
    public const float ResetSeconds = 2.5f;
    public const string ResetCall = nameof(ResetFunc);

    public SceneObject?[] ChildObj = [];

    protected override void OnEnabled()
    {
        foreach (var piece in ChildObj)
        {
            if (piece) piece!.Transform.Position = Vector3.Zero;
        }
        CancelCall(ResetCall);
        CallLater(ResetCall, ResetSeconds);
    }

    public void ResetFunc() => Object.SetActive(false);
}
