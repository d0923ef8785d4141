using Dorsk.Engine;

public sealed partial class GameLoader
{
    /// <summary>The enter button: the car beside the hero takes it in, a traffic car first, else a police car.</summary>
    public void CarEnteringFunction()
    {
        if (UsedAICar && UsedAICar!.Get<CarEnterExit>() is { } car)
        {
            Log.Info("Traffic Car");
            car.EnterCarFunction();
        }
        else if (UsedAICar && UsedAICar!.Get<PoliceCarEnterExit>() is { } police)
        {
            Log.Info("Police Car");
            police.EnterCarFunction();
        }
        IsCarActived = true;
    }

    /// <summary>The exit button (and the mission marker): the driven car lets the hero out.</summary>
    public void CarExitingFunction()
    {
        if (UsedAICar && UsedAICar!.Get<CarEnterExit>() is { } car) car.ExitCarFunction();
        else if (UsedAICar && UsedAICar!.Get<PoliceCarEnterExit>() is { } police) police.ExitCarFunction();
        IsCarActived = false;
    }
}
