namespace Dorsk.Engine;

/// <summary>
/// The set of bone slots a layer affects. A new mask holds nothing; the presets cover the body parts layers
/// usually split on. Humanoid slots are bone ids; generic ones are skeleton slot indices.
/// </summary>
public sealed class AvatarMask : Asset
{
    bool[] _slots = new bool[HumanBones.Count];

    public AvatarMask(string name = "") : base(name) { }

    public bool Includes(int slot) => (uint)slot < (uint)_slots.Length && _slots[slot];

    public bool Includes(HumanBone bone) => Includes((int)bone);

    public AvatarMask Include(HumanBone bone) => Set((int)bone, true);

    public AvatarMask Include(int slot) => Set(slot, true);

    public AvatarMask Exclude(HumanBone bone) => Set((int)bone, false);

    public AvatarMask Exclude(int slot) => Set(slot, false);

    /// <summary>Every humanoid bone matching <paramref name="part"/>.</summary>
    public AvatarMask Include(Func<HumanBone, bool> part)
    {
        for (int i = 0; i < HumanBones.Count; i++)
        {
            if (part((HumanBone)i)) _slots[i] = true;
        }
        return this;
    }

    AvatarMask Set(int slot, bool value)
    {
        if (slot < 0)
        {
            Log.Warning($"Avatar mask '{Name}': slot {slot} does not exist");
            return this;
        }
        if (slot >= _slots.Length) Array.Resize(ref _slots, slot + 1);
        _slots[slot] = value;
        return this;
    }

    /// <summary>Everything above the hips: spine, chest, neck, head, shoulders, arms and hands.</summary>
    public static AvatarMask UpperBody(string name = "UpperBody") => new AvatarMask(name).Include(static b => !HumanBones.IsLowerBody(b));

    /// <summary>Hips, legs and feet.</summary>
    public static AvatarMask LowerBody(string name = "LowerBody") => new AvatarMask(name).Include(HumanBones.IsLowerBody);

    public static AvatarMask Arms(string name = "Arms") => new AvatarMask(name).Include(static b => HumanBones.IsLeftArm(b) || HumanBones.IsRightArm(b));

    public static AvatarMask LeftArm(string name = "LeftArm") => new AvatarMask(name).Include(HumanBones.IsLeftArm);

    public static AvatarMask RightArm(string name = "RightArm") => new AvatarMask(name).Include(HumanBones.IsRightArm);

    public static AvatarMask Head(string name = "Head") => new AvatarMask(name).Include(HumanBones.IsHead);

    public static AvatarMask FullBody(string name = "FullBody") => new AvatarMask(name).Include(static _ => true);
}
