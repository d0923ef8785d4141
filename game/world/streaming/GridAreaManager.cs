using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Sectors;

/// <summary>
/// The square grid of sectors the city is divided into, centred on this object. It follows the main camera and
/// announces the sectors that become active (the camera's sector and its neighbours, and a block ahead when the camera
/// moves fast) and inactive. It looks again more often the faster the camera moves, and waits while there is no camera.
/// </summary>
public sealed class GridAreaManager : Behaviour
{
    public const string CameraName = "MainCamera";
    public const string OutOfGrid = "Out of sector net";
    /// <summary>Above this speed (metres per second) a block of sectors ahead is active too.</summary>
    public const float ExtraSectorsSpeed = 15f;

    public delegate void SectorStatusChange(int[] sectors);

    public Transform? CameraGame;
    public float SectorUpdateTime = 2f;
    public float SectorUpdateTimeSpeedFactor = 0.2f;
    public float SectorSize = 100f;
    public int SectorLineCount = 10;
    public bool IsDebug;
    readonly List<SectorStatusChange> activateSectors = new();
    readonly List<SectorStatusChange> deactivateSectors = new();
    SlowUpdateProc? sectorUpdateProc;
    Transform? dynamicWorldCenter;
    int viewerSector = -1;
    int[] activeSectors = [];
    public int[] debugActiveSectors = [];
    public int[] debugDeactiveSectors = [];
    Vector3 dynamicCenterVelocity;
    Vector3 dynamicWorldCenterOld;

    readonly List<int> _needed = new();
    readonly List<int> _changed = new();
    // Announced arrays by length, reused: listeners read them during the call. The active set has its own.
    readonly Dictionary<int, int[]> _announced = new();
    readonly Dictionary<int, int[]> _active = new();
    bool _acting;
    WarnOnce _said;

    public static GridAreaManager? instance
    {
        get => WorldManagers.Current.Grid;
        private set => WorldManagers.Current.Grid = value;
    }

    public static GridAreaManager Instance => instance ?? throw new InvalidOperationException("GridAreaManager is not initialized");

    /// <summary>The grid's rules at its present measures and place.</summary>
    public SectorGrid Grid => new(Transform.Position, SectorSize, SectorLineCount);

    public int ViewerSector => viewerSector;

    /// <summary>The active sectors now (the viewer's last).</summary>
    public IReadOnlyList<int> ActiveSectors => activeSectors;

    /// <summary>The camera's velocity on the ground at the last update.</summary>
    public Vector3 Velocity => dynamicCenterVelocity;

    /// <summary>Seconds between sector updates now.</summary>
    public float UpdateInterval => sectorUpdateProc?.UpdateTime ?? SectorUpdateTime;

    protected override void OnCreate()
    {
        if (instance is not null) return;
        instance = this;
        _acting = true;
        sectorUpdateProc = new SlowUpdateProc(SectorUpdate, SectorUpdateTime);
        FindCamera();
    }

    protected override void OnDestroyed()
    {
        if (_acting && ReferenceEquals(WorldManagers.Current.Grid, this)) instance = null;
    }

    protected override void OnFixedStep()
    {
        if (_acting) sectorUpdateProc?.ProceedOnFixedUpdate();
    }

    /// <summary>Takes the camera and starts from where it really stands; false while there is none.</summary>
    bool FindCamera()
    {
        if (!EngineObject.Exists(CameraGame)) CameraGame = World.FindObject(CameraName)?.Transform;
        if (!EngineObject.Exists(CameraGame))
        {
            if (_said.First(1)) Log.Warning($"GridAreaManager: no '{CameraName}' to follow yet; the sectors wait for one");
            return false;
        }
        dynamicWorldCenter = CameraGame;
        dynamicWorldCenterOld = CameraGame!.Position;
        viewerSector = GetSector(dynamicWorldCenterOld);
        activeSectors = GetAroundSectors(viewerSector);
        return true;
    }

    void SectorUpdate()
    {
        if (!EngineObject.Exists(dynamicWorldCenter) && !FindCamera()) return;
        var proc = sectorUpdateProc!;
        var now = dynamicWorldCenter!.Position;
        float dt = proc.DeltaTime;
        var velocity = dt > 0f ? (now - dynamicWorldCenterOld) / dt : Vector3.Zero;
        velocity.Y = 0f;
        if (!float.IsFinite(velocity.X) || !float.IsFinite(velocity.Z) || velocity.Length() < 0.1f) velocity = Vector3.Zero;
        dynamicCenterVelocity = velocity;
        float speed = velocity.Length();
        proc.UpdateTime = SectorUpdateTime / (speed * SectorUpdateTimeSpeedFactor + 1f);
        int sector = GetSector(now);
        if (sector != viewerSector)
        {
            Grid.Needed(sector, velocity, ExtraSectorsSpeed, _needed);
            _changed.Clear();
            foreach (int id in _needed)
                if (Array.IndexOf(activeSectors, id) < 0) _changed.Add(id);
            var activated = Announce(_changed, activateSectors);
            _changed.Clear();
            foreach (int id in activeSectors)
                if (!_needed.Contains(id)) _changed.Add(id);
            var deactivated = Announce(_changed, deactivateSectors);
            if (IsDebug)
            {
                debugActiveSectors = [.. activated];
                debugDeactiveSectors = [.. deactivated];
            }
            activeSectors = ArrayOf(_active, _needed);
            viewerSector = sector;
        }
        dynamicWorldCenterOld = now;
    }

    int[] Announce(List<int> sectors, List<SectorStatusChange> listeners)
    {
        var array = ArrayOf(_announced, sectors);
        if (array.Length == 0) return array;
        // A failing listener leaves the others their call.
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](array);
            }
            catch (Exception e)
            {
                Log.Error($"GridAreaManager: a sector listener failed: {e.Message}");
            }
        }
        return array;
    }

    static int[] ArrayOf(Dictionary<int, int[]> arrays, List<int> items)
    {
        if (!arrays.TryGetValue(items.Count, out var array)) arrays[items.Count] = array = new int[items.Count];
        items.CopyTo(array);
        return array;
    }

    public int GetSector(Vector3 pos)
    {
        var grid = Grid;
        if (!grid.Covers(pos))
        {
            Log.Error(OutOfGrid);
            return -1;
        }
        return grid.SectorOf(pos);
    }

    public int SectorByCoords(int x, int z) => Grid.ByCoords(x, z);

    public void GetSectorCoords(int sector, out int x, out int z) => Grid.Coords(sector, out x, out z);

    public Vector3 GetSectorCenter(int sector) => Grid.Centre(sector);

    public int[] GetAroundSectors(int centerSector) => Grid.Around(centerSector);

    public int[] GetAllActiveSectors() => [.. activeSectors, viewerSector];

    public void AddOnActivateListener(SectorStatusChange listener) => activateSectors.Add(listener);

    public void AddOnDeactivateListener(SectorStatusChange listener) => deactivateSectors.Add(listener);

    public void RemoveListeners(SectorStatusChange activate, SectorStatusChange deactivate)
    {
        activateSectors.Remove(activate);
        deactivateSectors.Remove(deactivate);
    }

    public bool IsExtraSectors() => dynamicCenterVelocity.Length() > ExtraSectorsSpeed;
}
