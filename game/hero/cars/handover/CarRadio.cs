using Game.GlobalComponent;

namespace Dorsk.Game.Cars;

/// <summary>
/// The in-car radio follows the hero in and out of cars: on when the hero sits down, off when it gets out. The radio
/// plays through the level's music source, so once it is off the free play's music comes back (the tutorial keeps
/// its silence). A level without a radio has nothing to switch.
/// </summary>
public static class CarRadio
{
    public static void SwitchOn() => RadioManager.Instance?.EnableRadio();

    public static void SwitchOff()
    {
        if (RadioManager.Instance is not { isPlay: true } radio) return;
        radio.DisableRadio();
        if (GameLoader.instance is { isTutorial: false }) HubAudio.PlayGameplaySounds();
    }
}
