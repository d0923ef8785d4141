using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A link to any engine object, found again by name among scene objects and assets.</summary>
[Serializable]
public sealed class Qorix_ObjectReference : Qorix_TypedReference<EngineObject>
{
    public EngineObject? Object { get => Resolve(); set => Link(value); }

    protected override EngineObject? Search(string name) => ReferenceSearch.AnyObject(name);
}

/// <summary>A link to a texture, found again by name.</summary>
[Serializable]
public sealed class Qorix_TextureReference : Qorix_TypedReference<Texture>
{
    public Texture? Texture { get => Resolve(); set => Link(value); }

    protected override Texture? Search(string name) => ReferenceSearch.Asset<Texture>(name);
}

/// <summary>A link to a 2D texture, found again by name.</summary>
[Serializable]
public sealed class Qorix_Texture2DReference : Qorix_TypedReference<Texture2D>
{
    public Texture2D? Texture2D { get => Resolve(); set => Link(value); }

    protected override Texture2D? Search(string name) => ReferenceSearch.Asset<Texture2D>(name);
}

/// <summary>A link to a material, found again by name.</summary>
[Serializable]
public sealed class Qorix_MaterialReference : Qorix_TypedReference<Material>
{
    public Material? Material { get => Resolve(); set => Link(value); }

    protected override Material? Search(string name) => ReferenceSearch.Asset<Material>(name);
}

/// <summary>A link to a shader, found again by name.</summary>
[Serializable]
public sealed class Qorix_ShaderReference : Qorix_TypedReference<Shader>
{
    public Shader? Shader { get => Resolve(); set => Link(value); }

    protected override Shader? Search(string name) => ReferenceSearch.Asset<Shader>(name);
}

/// <summary>A link to an animation clip, found again by name.</summary>
[Serializable]
public sealed class Qorix_AnimationClipReference : Qorix_TypedReference<AnimationClip>
{
    public AnimationClip? AnimationClip { get => Resolve(); set => Link(value); }

    protected override AnimationClip? Search(string name) => ReferenceSearch.Asset<AnimationClip>(name);
}

/// <summary>A link to an avatar mask, found again by name.</summary>
[Serializable]
public sealed class Qorix_AvatarMaskReference : Qorix_TypedReference<AvatarMask>
{
    public AvatarMask? AvatarMask { get => Resolve(); set => Link(value); }

    protected override AvatarMask? Search(string name) => ReferenceSearch.Asset<AvatarMask>(name);
}
