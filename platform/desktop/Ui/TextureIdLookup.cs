using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>The graphics card's id of an engine texture, uploading it when needed; the library's white texture for none.</summary>
public delegate uint TextureIdLookup(Texture? texture);
