using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>The two stored sound settings the sound components read and write, each with its read default.</summary>
public static class SoundSettings
{
    /// <summary>Sound on (1) or off (0); a missing key reads as on.</summary>
    public const string SoundsKey = "Sounds";

    /// <summary>The master volume, 0 to 1; a missing key reads as full.</summary>
    public const string VolumeKey = "Vol";

    public const int SoundsDefault = 1;
    public const float VolumeDefault = 1f;

    public static bool SoundOn => Store.GetInt(SoundsKey, SoundsDefault) == 1;

    public static float Volume
    {
        get => Store.GetFloat(VolumeKey, VolumeDefault);
        set => Store.SetFloat(VolumeKey, value);
    }
}
