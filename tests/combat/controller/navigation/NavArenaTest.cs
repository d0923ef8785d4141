using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Navigation;

/// <summary>A flat 80 m square of ground, a player tagged "Player" and an AI walker on a navigation agent.</summary>
public abstract class NavArenaTest : ControllerTest
{
    protected NavArenaTest()
    {
        Ground(80f);
        PlayerObject = Fighter("Player");
        PlayerObject.Tag = "Player";
        EntityOf(PlayerObject);
    }

    protected SceneObject PlayerObject { get; }

    protected Qorix_Controller Walker(Vector3 at, Action<Qorix_Controller>? setup = null)
    {
        var obj = Build("Walker", c =>
        {
            c.Object.Add<NavAgent>();
            c.Transform.Position = at;
            c.navAIEnabled = true;
            c.destinationTags.Add("Player");
            setup?.Invoke(c);
        }, trace: false);
        EntityOf(obj);
        return ControllerOf(obj);
    }

    protected float Distance(Qorix_Controller walker) => Vector3.Distance(walker.Transform.Position, PlayerObject.Transform.Position);

    /// <summary>Runs frames until the condition holds or the time is up; answers whether it held.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }
}
