using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Bench.Kits;

/// <summary>
/// A frame of 32 running characters (input, locomotion with its ground casts, animator parameters, head
/// tracking) against the same capsules and animators moved by a bare mover that writes one parameter, so the
/// ratio shows what the character layer adds to the capsule moves and the animation it drives.
/// </summary>
public sealed class CharacterBench : IBenchmark
{
    const int Count = 32;

    public string Name => "characters";

    sealed class BareMover : Behaviour
    {
        public CharacterCapsule? capsule;
        public Animator? animator;

        protected override void OnUpdate()
        {
            capsule!.Move(new Vector3(0f, -0.02f, 4.2f) * GameTime.Delta);
            animator!.SetFloat(LocomotionParameters.InputMagnitude, 1f);
        }
    }

    static void Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 900f);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 2000f);
        ground.Add<BoxCollider>();
    }

    public void Run()
    {
        double characters, bytes;
        using (var host = new HeadlessHost())
        {
            Ground();
            for (int i = 0; i < Count; i++) CharacterSetup.Build<LocomotionController>("Hero " + i, new Vector3(i * 3f - Count * 1.5f, 0f, 0f));
            new ScriptedInput(host.Runtime).Press(KeyCode.W);
            host.Run(30);
            characters = Measure.SecondsPerCall(() => host.Step(), 60);
            bytes = Measure.BytesPerCall(() => host.Step());
        }
        double bare;
        using (var host = new HeadlessHost())
        {
            Ground();
            var machine = LocomotionAnimations.Build();
            for (int i = 0; i < Count; i++)
            {
                var o = new SceneObject("Bare " + i) { Layer = Layers.Player };
                o.Transform.Position = new Vector3(i * 3f - Count * 1.5f, 0f, 0f);
                var capsule = o.Add<CharacterCapsule>();
                capsule.Radius = CharacterSetup.Radius;
                capsule.Height = CharacterSetup.Height;
                capsule.Center = new Vector3(0f, CharacterSetup.Height * 0.5f, 0f);
                var rig = HumanoidRig.Build(o);
                var animator = o.Add<Animator>();
                animator.Skeleton = rig.Skeleton;
                animator.Controller = machine;
                var mover = o.Add<BareMover>();
                mover.capsule = capsule;
                mover.animator = animator;
            }
            host.Run(30);
            bare = Measure.SecondsPerCall(() => host.Step(), 60);
        }
        Console.WriteLine($"frame with {Count} running characters: {Measure.Micro(characters)}; bare capsules and animators: {Measure.Micro(bare)}; ratio {characters / bare:0.00}x");
        Console.WriteLine($"allocated per frame: {bytes:0} bytes");
    }
}
