namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    // AI casting and navigation, called by name at their periods and from the frame. Not built yet: they keep their
    // names and places so the start-up schedules them, and do nothing.
    public void AutoCastHandler() { }

    public void AINavigationWanderHandler() { }

    public void AINavigationHandler() { }

    public void AINavigationNewTargetInterval() { }

    public void AdjustNavSpeed(float SpeedAdjustment) { }

    public void AINavigationAlert(Qorix_IEntity EntityToBeAwareOf) { }

    public void ClearAINavigationDestination() { }

    public void AINavigationStopDestinationBehaviours() { }

    void AINavigationRotateAroundDestination() { }

    void AINavigationMoveAwayFromDestination() { }

    void AINavigationFallingHandler() { }

    void AINavigationTurnToDestination() { }
}
