using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The four heroes on the two model bodies: the hub's body per character (0 and 2 on model 0, 1 and 3 on model 1),
/// each hero's suit, gear, height, portrait and name, and each model's renderer.
/// </summary>
public sealed class HeroChoiceFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Fit(context.Hub, context.Heroes, context.HeroFor, HeroRoster.Characters);

    /// <summary>
    /// The level's heroes: character i of <paramref name="looks"/> is played by <paramref name="bodyOf"/>(i) in its suit,
    /// gear and height, with its portrait and name on the level screen.
    /// </summary>
    public static void Fit(GameLoader hub, IReadOnlyList<HeroBody> bodies, Func<int, HeroBody> bodyOf, IReadOnlyList<HeroLook> looks)
    {
        var shown = new SceneObject?[looks.Count];
        var suits = new Material?[looks.Count];
        var sprites = new Sprite?[looks.Count];
        var names = new string[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            shown[i] = bodyOf(i).Object;
            suits[i] = GameMaterials.Lit(looks[i].Suit, looks[i].Name + " Suit");
            sprites[i] = HeroPortraits.Paint(looks[i]);
            names[i] = looks[i].Name.ToUpperInvariant();
        }
        hub.gp_characters = shown;
        hub.gp_characters_material = suits;
        hub.gp_characters_sprite = sprites;
        hub.gp_characters_Names = names;
        var renderers = new Renderer?[bodies.Count];
        for (int model = 0; model < renderers.Length; model++) renderers[model] = bodies[model].Renderer;
        hub.gp_characters_smr = renderers;
        HeroOutfit.DressLevel(bodies, bodyOf, looks);
    }
}
