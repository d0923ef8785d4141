using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The hero's trigger actions: the kit's handler, which offers the nearest trigger action the hero stands in (its
/// validation with the hero's object, the enter event with the action), lets the one it stops offering go, and reads
/// the action's button.
/// </summary>
public class rxGenericAction : GenericActionHandler;
