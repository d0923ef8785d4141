using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A link to an interface slider, found again by its object's name (in a scene first, then anywhere).</summary>
[Serializable]
public sealed class Qorix_SliderReference : Qorix_TypedReference<Slider>
{
    public Slider? Slider { get => Resolve(); set => Link(value); }

    protected override Slider? Search(string name) => ReferenceSearch.Component<Slider>(name, anywhereAsFallback: true);
}

/// <summary>A link to an interface text, found again by its object's name (in a scene first, then anywhere).</summary>
[Serializable]
public sealed class Qorix_TextReference : Qorix_TypedReference<Text>
{
    public Text? Text { get => Resolve(); set => Link(value); }

    protected override Text? Search(string name) => ReferenceSearch.Component<Text>(name, anywhereAsFallback: true);
}

/// <summary>A link to an interface raw image, found again by its object's name (in a scene first, then anywhere).</summary>
[Serializable]
public sealed class Qorix_RawImageReference : Qorix_TypedReference<RawImage>
{
    public RawImage? RawImage { get => Resolve(); set => Link(value); }

    protected override RawImage? Search(string name) => ReferenceSearch.Component<RawImage>(name, anywhereAsFallback: true);
}

/// <summary>A link to an interface image, found again by its object's name (in a scene first, then anywhere).</summary>
[Serializable]
public sealed class Qorix_ImageReference : Qorix_TypedReference<Image>
{
    public Image? Image { get => Resolve(); set => Link(value); }

    protected override Image? Search(string name) => ReferenceSearch.Component<Image>(name, anywhereAsFallback: true);
}

/// <summary>A link to a camera, found again by its object's name only in a loaded scene (never a template's).</summary>
[Serializable]
public sealed class Qorix_CameraReference : Qorix_TypedReference<Camera>
{
    public Camera? Camera { get => Resolve(); set => Link(value); }

    protected override Camera? Search(string name) => ReferenceSearch.Component<Camera>(name, anywhereAsFallback: false);
}
