namespace com.tarvel.games;

/// <summary>The aimed rope a hero carries.</summary>
public class rxGrapplingRopeBasic : rxGrapplingRope;

/// <summary>The aimed rope of a hero who fights hand to hand: the same rope.</summary>
public class rxGrapplingRopeMelee : rxGrapplingRopeBasic;

/// <summary>The aimed rope of a hero who shoots: the same rope.</summary>
public class rxGrapplingRopeShooter : rxGrapplingRopeMelee;
