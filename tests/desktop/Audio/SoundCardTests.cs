/*
 * Checks that opening the sound device without sound gives null and logs one line with the reason.
 */
using Dorsk.TestSupport;
namespace Dorsk.Desktop.Tests.Audio;

public sealed class NoSoundFactAttribute : FactAttribute
{
    public NoSoundFactAttribute()
    {
        // The skip is reversed: a machine with working sound cannot show this failure.
        if (SoundCheck.Problem() is null) Skip = "this machine has sound";
    }
}

public class SoundCardTests : HeadlessTest
{
    [NoSoundFact]
    public void Without_sound_the_device_is_not_opened_and_one_line_says_why()
    {
        Assert.Null(SoundCardDevice.TryOpen());
        Assert.Equal(["No sound device (no sound card or sound server found); the game stays silent"], Host.Capture.Texts);
    }
}
