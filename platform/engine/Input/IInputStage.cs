namespace Dorsk.Engine;

/// <summary>
/// Work that runs inside the input sampling, after the devices are read and before named buttons and axes are
/// resolved: pointer events of the interface, on-screen controls feeding keys, buttons and axes.
/// </summary>
public interface IInputStage
{
    /// <summary>Stages run in ascending order.</summary>
    int StageOrder { get; }

    void Run(InputHub hub);
}
