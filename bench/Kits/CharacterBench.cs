using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Bench.Kits;

/// <summary>
/// A frame of 32 running characters (input, locomotion with its ground casts, animator parameters, head
/// tracking) against the same capsules and animators moved by a bare mover that writes one parameter, so the
/// ratio shows what the character layer adds to the capsule moves and the animation it drives. Each side runs in
/// a runtime of its own; their frames are timed in alternating rounds on thread time.
/// </summary>
public sealed class CharacterBench : IBenchmark
{
    const int Count = 32;
    const int FramesPerRound = 60;
    const int Rounds = 11;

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

    /// <summary>One side: a ground and its runners in a runtime of its own.</summary>
    sealed class Side : IDisposable
    {
        readonly HeadlessHost _host = new();
        readonly List<Transform> _runners = new();

        public Side(bool characters)
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
            ground.Add<BoxCollider>();
            var machine = LocomotionAnimations.Build();
            for (int i = 0; i < Count; i++)
            {
                var start = Start(i);
                if (characters)
                {
                    _runners.Add(CharacterSetup.Build<LocomotionController>("Hero " + i, start).Object.Transform);
                    continue;
                }
                var o = new SceneObject("Bare " + i) { Layer = Layers.Player };
                o.Transform.Position = start;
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
                _runners.Add(o.Transform);
            }
            if (characters) new ScriptedInput(_host.Runtime).Press(KeyCode.W);
            _host.Run(30);
        }

        static Vector3 Start(int i) => new(i * 3f - Count * 1.5f, 0f, -150f);

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            _host.Step();
            // The runners go back to the start line before the ground's end, so both sides run on the same flat ground
            // however long the measure lasts.
            if (_runners[0].Position.Z < 150f) return;
            for (int i = 0; i < _runners.Count; i++) _runners[i].Position = Start(i);
        }

        public double Bytes() => Measure.BytesPerCall(Frame);

        public void Dispose() => _host.Dispose();
    }

    public void Run()
    {
        using var characters = new Side(characters: true);
        using var bare = new Side(characters: false);
        var timed = Alternation.OnThreadTime(characters.Frame, bare.Frame, FramesPerRound, Rounds);
        Console.WriteLine($"frame with {Count} running characters: {Measure.Micro(timed.Ours)}; bare capsules and animators: {Measure.Micro(timed.Other)}; " +
                          $"ratio {timed.RatioText}, median of {Rounds} alternating rounds on thread time");
        Console.WriteLine($"allocated per frame: characters {characters.Bytes():0} bytes, bare {bare.Bytes():0} bytes");
    }
}
