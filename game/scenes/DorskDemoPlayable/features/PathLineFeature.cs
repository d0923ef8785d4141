using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>The path line's material, "material/path_mat": a bright line a navigation path to the map's pointer is drawn with.</summary>
public sealed class PathLineFeature : IPlayableFeature
{
    public static readonly Color Colour = new(0.25f, 0.85f, 1f, 0.9f);

    public void Build(PlayableContext context)
    {
        if (Assets.Load<Material>(NavmeshPathDraw.MaterialPath) is null) Assets.Register(NavmeshPathDraw.MaterialPath, GameMaterials.Transparent(Colour, "Path Line"));
    }
}
