namespace com.tarvel.games;

/// <summary>The add-on's character layer: a place in the chain for later rules, empty for now.</summary>
public class rxCharacter : rxHealthController;
