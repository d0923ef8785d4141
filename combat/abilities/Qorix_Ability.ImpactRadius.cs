namespace QorixToolkit;

// The radii of the ability object and its splash, read by the world-target indicator's scale.
public sealed partial class Qorix_Ability
{
    public bool useGraphicRadius;
    public float colliderRadius = 0.5f;
    public bool useDestroySplashEffect;
    public float destroySplashRadius;
    public bool destroySplashExplosion;
    public float destroySplashExplosionRadius = 5f;
}
