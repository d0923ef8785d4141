using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// A hero as a figure to look at (the selection's stage, a car's driver): the hero's model in its suit, its gear and
/// its height, holding a pose of its own. It has no character, input or combat parts.
/// </summary>
public static class HeroFigure
{
    public static (SceneObject Figure, HumanoidRig Rig) Build(HeroLook look, string name, Transform? parent, AnimationClip pose)
    {
        var figure = new SceneObject(name, parent);
        var rig = HumanoidRig.Build(figure);
        HeroBuilder.Dress(rig, look.Model, GameMaterials.Lit(look.Suit, look.Name + " Suit"));
        HeroOutfit.Dress(rig, look, figure.Layer);
        figure.Transform.LocalScale = new System.Numerics.Vector3(look.Scale);
        var animator = figure.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        var machine = new StateMachine(name + " Pose");
        machine.BaseLayer.AddState("Pose", pose);
        animator.Controller = machine;
        return (figure, rig);
    }

    /// <summary>
    /// The figure at a car's wheel: one seated figure per hero under one driver, the chosen one shown as the driver is
    /// (<see cref="CarCharacterSelect"/>); heroes of model 0 and of model 1 each wear their model's skeleton.
    /// </summary>
    public static CarCharacterSelect Driver(Transform parent)
    {
        var driver = new SceneObject("Driver", parent);
        driver.SetActive(false);
        var skeletons = new Skeleton?[HeroSlots.ModelCount];
        for (int i = 0; i < HeroRoster.Characters.Length; i++)
        {
            var look = HeroRoster.Characters[i];
            var (figure, rig) = Build(look, look.Name + " Driver", driver.Transform, HumanoidClips.SitDrive());
            figure.SetActive(false);
            skeletons[look.Model] ??= rig.Skeleton;
        }
        driver.Add<Animator>();
        var select = driver.Add<CarCharacterSelect>();
        select.male_avatar = skeletons[0];
        select.female_avatar = skeletons[1];
        driver.SetActive(true);
        return select;
    }
}
