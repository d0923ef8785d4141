namespace Dorsk.Engine.Tests.Input;

/// <summary>A headless runtime with a scripted input source.</summary>
public abstract class InputTest : EngineTest
{
    protected InputTest() => Script = new ScriptedInput(Host.Runtime);

    protected ScriptedInput Script { get; }
}
