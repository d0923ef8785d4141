using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The four heroes on the two model bodies: the hub's body per character (0 and 2 on model 0, 1 and 3 on model 1),
/// each hero's suit, portrait and name, and each model's renderer.
/// </summary>
public sealed class HeroChoiceFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var hub = context.Hub;
        var looks = HeroRoster.Characters;
        var bodies = new SceneObject?[looks.Length];
        var suits = new Material?[looks.Length];
        var sprites = new Sprite?[looks.Length];
        var names = new string[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            bodies[i] = context.HeroFor(i).Object;
            suits[i] = GameMaterials.Lit(looks[i].Suit, looks[i].Name + " Suit");
            sprites[i] = HeroPortraits.Paint(looks[i]);
            names[i] = looks[i].Name.ToUpperInvariant();
        }
        hub.gp_characters = bodies;
        hub.gp_characters_material = suits;
        hub.gp_characters_sprite = sprites;
        hub.gp_characters_Names = names;
        var renderers = new Renderer?[context.Heroes.Count];
        for (int model = 0; model < renderers.Length; model++) renderers[model] = context.Heroes[model].Renderer;
        hub.gp_characters_smr = renderers;
    }
}
