namespace Dorsk.Game.Heroes;

/// <summary>The six stored super powers, in the order of their counters.</summary>
public enum PowerKind
{
    One,
    Two,
    Three,
    Bubble,
    Baloon,
    FireFlame,
}
