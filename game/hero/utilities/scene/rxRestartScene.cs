using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// Keys for trying a scene out: Insert reloads it, Home deals the character a killing blow, Delete would pause an
/// editor (there is none here). They work only in a development build; in a player's build they do nothing.
/// </summary>
public class rxRestartScene : Behaviour
{
    public const int DeadlyDamage = 1000000;

    public KeyCode restartKey = KeyCode.Insert;
    public KeyCode breakKey = KeyCode.Delete;
    public KeyCode deadKey = KeyCode.Home;
    public LocomotionController? character;

    protected override void OnUpdate()
    {
        if (!Application.IsDevelopmentBuild) return;
        if (Controls.KeyJustPressed(restartKey))
        {
            Runtime.Current.Scenes.ReloadActive();
            return;
        }
        if (Controls.KeyJustPressed(deadKey) && character is not null && EngineObject.Exists(character)) character.TakeDamage(new Damage(DeadlyDamage));
    }
}
