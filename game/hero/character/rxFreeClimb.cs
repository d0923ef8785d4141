using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>The hero's free climbing: the kit's, which never climbs; the rope, the hook and swimming ask it and hand over to it.</summary>
public class rxFreeClimb : FreeClimbAction;
