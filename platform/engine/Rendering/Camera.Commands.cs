namespace Dorsk.Engine;

/// <summary>Command lists attached to the camera's drawing stages.</summary>
public sealed partial class Camera
{
    static readonly CameraStage[] s_stages = Enum.GetValues<CameraStage>();
    List<RenderCommandList>?[]? _commandLists;

    static int StageIndex(CameraStage stage) => Array.IndexOf(s_stages, stage);

    /// <summary>Runs <paramref name="list"/> each time the camera reaches <paramref name="stage"/>; a list attached twice runs twice.</summary>
    public void AddCommands(CameraStage stage, RenderCommandList list)
    {
        int i = StageIndex(stage);
        if (i < 0 || list is null) return;
        _commandLists ??= new List<RenderCommandList>?[s_stages.Length];
        (_commandLists[i] ??= new List<RenderCommandList>()).Add(list);
    }

    /// <summary>Detaches one attachment of <paramref name="list"/> from the stage; false when it was not attached there.</summary>
    public bool RemoveCommands(CameraStage stage, RenderCommandList list)
    {
        int i = StageIndex(stage);
        return i >= 0 && _commandLists?[i] is { } lists && lists.Remove(list);
    }

    /// <summary>The lists attached at a stage, in attaching order.</summary>
    public IReadOnlyList<RenderCommandList> CommandsAt(CameraStage stage)
    {
        int i = StageIndex(stage);
        return i >= 0 && _commandLists?[i] is { } lists ? lists : Array.Empty<RenderCommandList>();
    }
}
