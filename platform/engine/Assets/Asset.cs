namespace Dorsk.Engine;

/// <summary>A shared, named piece of content that is not in any scene: materials, clips, textures, data assets.</summary>
public abstract class Asset : EngineObject
{
    protected Asset(string name = "")
    {
        Name = name;
        Runtime.CurrentOrNull?.Objects.AddAsset(this);
    }
}
