namespace Dorsk.Engine;

/// <summary>Alpha and interactivity for a subtree of interface elements.</summary>
public sealed partial class CanvasGroup : EngineBehaviour
{
}
