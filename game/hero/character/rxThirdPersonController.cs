namespace com.tarvel.games;

/// <summary>
/// The hero's character component: the character kit's chain with the rope add-on's layers on top (health, character,
/// motor, animator), so the hero's one component carries the add-on's action queries and the overrides that make the
/// locomotion respect them.
/// </summary>
public class rxThirdPersonController : rxThirdPersonAnimator;
