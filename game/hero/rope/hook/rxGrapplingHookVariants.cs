namespace com.tarvel.games;

/// <summary>The grappling hook a hero carries.</summary>
public class rxGrapplingHookBasic : rxGrapplingHook;

/// <summary>The grappling hook of a hero who fights hand to hand: the same hook.</summary>
public class rxGrapplingHookMelee : rxGrapplingHookBasic;

/// <summary>The grappling hook of a hero who shoots: the same hook.</summary>
public class rxGrapplingHookShooter : rxGrapplingHookMelee;
