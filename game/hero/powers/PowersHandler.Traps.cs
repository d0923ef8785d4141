using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;

/// <summary>
/// The balloon and the bubble, used on the enemy nearest the centre of the view through its death effect, and the
/// fire flame of the selected character.
/// </summary>
public sealed partial class PowersHandler
{
    public const int BaloonPowerNo = 1;
    public const int BubblePowerNo = 2;

    /// <summary>Uses the balloon (<paramref name="powerNo"/> 1) or the bubble (2) on the enemy nearest the view's centre.</summary>
    public void TrapPower(int powerNo)
    {
        if (powerNo is not (BaloonPowerNo or BubblePowerNo))
        {
            Log.Error($"PowersHandler: TrapPower takes 1 (balloon) or 2 (bubble), not {powerNo.ToString(CultureInfo.InvariantCulture)}; nothing is used");
            return;
        }
        var kind = powerNo == BaloonPowerNo ? PowerKind.Baloon : PowerKind.Bubble;
        if (PowerCounters.Read(kind) <= 0)
        {
            Log.Info($"PowersHandler: {Spelt(kind)} has no use left; the press is refused");
            return;
        }
        Enemy = EnemyFindFunction();
        if (!Enemy || Enemy!.Get<EnemyDeathEffectController>() is not { } effect) return;
        deathEffectController = effect;
        effect.components = EnemyStill.Still(Enemy, effect);
        effect.Enabled = true;
        effect.isBaloonEffect = kind == PowerKind.Baloon;
        effect.isBubbleEffect = kind == PowerKind.Bubble;
        PowerCounters.TryUse(kind, out _);
        int count = PowerCounters.Read(kind);
        SetCount(kind, count);
        ShowTrapCount(kind, count);
        var button = ButtonOf(kind);
        if (button && button!.Get<Button>() is { } press) press.Interactable = false;
        StartRoutine(Power_ButtonEnable(powerNo));
        effect.StartDeathEffect();
        Used?.Invoke(kind);
    }

    /// <summary>
    /// The enemy whose death effect stands nearest to the point the camera looks from (the centre of its view at depth
    /// 0), measured to the centre of its collider; none when no enemy with a death effect is about.
    /// </summary>
    public SceneObject? EnemyFindFunction()
    {
        if (ViewCamera() is not { } camera) return null;
        var from = camera.ViewportToWorld(new Vector3(0.5f, 0.5f, 0f));
        var candidates = new List<EnemyDeathEffectController>();
        foreach (var effect in World.FindAllLoaded<EnemyDeathEffectController>())
        {
            if (effect.Object.ActiveInHierarchy) candidates.Add(effect);
        }
        var places = new Vector3[candidates.Count];
        for (int i = 0; i < places.Length; i++) places[i] = Centre(candidates[i].Object);
        int nearest = NearestPick.Of(from, places, out float distance);
        if (nearest < 0) return null;
        var chosen = candidates[nearest].Object;
        Log.Info("Nearest object: " + chosen.Name + ", Distance: " + distance.ToString(CultureInfo.InvariantCulture));
        return chosen;
    }

    /// <summary>After the balloon's or bubble's lock, its button takes presses again.</summary>
    public IEnumerator Power_ButtonEnable(int value)
    {
        yield return Wait.Seconds(Tuning.TrapLockSeconds);
        var button = value == BaloonPowerNo ? BaloonPower : value == BubblePowerNo ? BubblePower : null;
        if (button && button!.Get<Button>() is { } press) press.Interactable = true;
    }

    /// <summary>Spends a fire flame and lights the selected character's flame; at 0 the button offers its ad.</summary>
    public void FlameFireFunction()
    {
        FireFlamePowerCount = PowerCounters.Read(PowerKind.FireFlame);
        bool used = PowerCounters.TryUse(PowerKind.FireFlame, out int left);
        if (used)
        {
            FireFlamePowerCount = left;
            int character = GameSettings.SelectedPlayerChar.Read();
            if (character >= 0 && character < fireFlame.Length) fireFlame[character]?.SetActive(true);
            else Log.Warning($"PowersHandler: no fire flame for character {character.ToString(CultureInfo.InvariantCulture)}");
        }
        else
        {
            Log.Info("PowersHandler: fire flame has no use left; the press is refused");
        }
        ShowTrapCount(PowerKind.FireFlame, FireFlamePowerCount);
        if (used) Used?.Invoke(PowerKind.FireFlame);
    }

    /// <summary>The count on the button, or "AD" and the watch-ad overlay once it is spent.</summary>
    void ShowTrapCount(PowerKind kind, int count)
    {
        if (count <= 0)
        {
            ShowText(LabelOf(kind), Tuning.SpentLabel);
            ShowOverlay(ButtonOf(kind), true);
            return;
        }
        Show(LabelOf(kind), count);
    }

    static Camera? ViewCamera()
    {
        if (GameLoader.instance is not { ThirdPersonCam: { } rig } || !rig) return Camera.Main;
        var t = rig.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).Object.Get<Camera>() is { } child) return child;
        return rig.Get<Camera>() ?? Camera.Main;
    }

    static Vector3 Centre(SceneObject enemy) =>
        enemy.Get<PhysicsShape>() is { } shape && shape.Enabled ? shape.Bounds.Center : enemy.Transform.Position;
}
