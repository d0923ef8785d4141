using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// The scene's enemies, made in advance: inactive children of the pool's object, sorted by kind. Spawn points take
/// the first free enemy of their kind; a dead enemy comes back under the pool and joins the end of its kind's list,
/// so enemies come out first in, first out. The kind lists carry the kinds' names.
/// </summary>
public sealed class EnemyPoolManager : Behaviour
{
    /// <summary>The pool's children, in child order.</summary>
    public List<SceneObject> Enemies = new();
    public List<SceneObject> Jester_Enemy = new();
    public List<SceneObject> Boss_Enemy = new();
    public List<SceneObject> Mob_H2H_Enemy = new();
    public List<SceneObject> Mafia_Base_Enemy = new();
    public List<SceneObject> Mafia_Gun_Enemy = new();
    public List<SceneObject> Glider_Enemy = new();
    public List<SceneObject> Illusionist_Enemy = new();

    readonly EnemyKindLists<SceneObject> _kinds = new(EnemyDeath.KindCount);
    readonly Func<SceneObject, int> _kindOf = static e => e.Get<EnemyDeath>() is { } death ? (int)death.Enemy_Type : -1;
    Func<SceneObject, bool>? _inPool;

    /// <summary>The scene's pool: the first one created, or else the first one found in the scene (looked up once and kept).</summary>
    public static EnemyPoolManager? Instance
    {
        get
        {
            var statics = EnemyStatics.Current;
            if (statics.Pool is null) statics.Pool = World.FindFirst<EnemyPoolManager>();
            return statics.Pool;
        }
    }

    protected override void OnCreate()
    {
        _inPool = e => EngineObject.Exists(e) && e.Transform.Parent == Transform;
        if (EnemyStatics.Current.Pool is null) EnemyStatics.Current.Pool = this;
    }

    protected override void OnEnabled()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (!Enemies.Contains(child)) Enemies.Add(child);
        }
        GetEnemyType();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(EnemyStatics.Current.Pool, this)) EnemyStatics.Current.Pool = null;
    }

    /// <summary>Sorts the enemies that are in the pool now into their kinds' lists (each listed once).</summary>
    public void GetEnemyType()
    {
        _kinds.RemoveWhere(static e => !EngineObject.Exists(e));
        _kinds.Sort(Enemies, _kindOf, _inPool!);
        Mirror();
    }

    /// <summary>
    /// Hands out the first free enemy of kind <paramref name="Type"/> at <paramref name="Pos"/>, in the wave
    /// <paramref name="waveSys"/>; nothing for a kind out of range or one whose list is empty.
    /// </summary>
    public SceneObject? GetFromPool(Transform? Pos, int Type, EnemyWaveSystem? waveSys)
    {
        if (!_kinds.InRange(Type) || !Pos) return null;
        var enemy = _kinds.TakeFirst(Type);
        Mirror();
        if (enemy is null) return null;
        enemy.Transform.SetParent(null, true);
        enemy.Transform.SetPositionAndRotation(Pos!.Position, Pos.Rotation);
        HandOut(enemy);
        if (enemy.Get<EnemyDeath>() is { } death) death.WaveSystem = waveSys;
        return enemy;
    }

    /// <summary>Takes an enemy back under the pool (it stays as it is, dissolving) and lists it at the end of its kind.</summary>
    public void ReturnToPool(Transform? Enemy)
    {
        if (!Enemy) return;
        Enemy!.SetParent(Transform, true);
        GetEnemyType();
        Log.Info(Enemy.Name + "Returned To Pool");
    }

    /// <summary>
    /// Switches the enemy on as new: one still showing from its last fight is switched off first, so enabling runs
    /// again (full health, its death flags cleared); its combat controller is switched back on (a far-away switch-off
    /// or a death leaves it off).
    /// </summary>
    static void HandOut(SceneObject enemy)
    {
        if (enemy.ActiveSelf) enemy.SetActive(false);
        if (enemy.Get<Qorix_Controller>() is { } controller) controller.Enabled = true;
        enemy.SetActive(true);
    }

    /// <summary>The kind lists as fields, for whoever reads the pool as it is set up in a scene.</summary>
    void Mirror()
    {
        Copy(Jester_Enemy, EnemyDeath.EnemyType.Jester_Enemy);
        Copy(Boss_Enemy, EnemyDeath.EnemyType.Boss_Enemy);
        Copy(Mob_H2H_Enemy, EnemyDeath.EnemyType.Mob_H2H_Enemy);
        Copy(Mafia_Base_Enemy, EnemyDeath.EnemyType.Mafia_Base_Enemy);
        Copy(Mafia_Gun_Enemy, EnemyDeath.EnemyType.Mafia_Gun_Enemy);
        Copy(Glider_Enemy, EnemyDeath.EnemyType.Glider_Enemy);
        Copy(Illusionist_Enemy, EnemyDeath.EnemyType.Illusionist_Enemy);
    }

    void Copy(List<SceneObject> field, EnemyDeath.EnemyType kind)
    {
        field.Clear();
        var list = _kinds.Of((int)kind);
        for (int i = 0; i < list.Count; i++) field.Add(list[i]);
    }
}
