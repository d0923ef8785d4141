/*
 * Compares the order of a hand-over's steps with a table for each kind of car, once for getting in
 * and once for getting out. Prepare starts the right level, brings the hero to the car and answers
 * how to enter it; Watch then hangs a journal on the objects that appear and disappear; Check
 * matches the journal's events with the table and tests the state noted at each one. The journal
 * must be made after the walk up and before entering, and cleared before getting out, or foreign
 * events would spoil the sequence.
 */
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Hero.Cars.Handover;

/// <summary>
/// Each kind of car's getting in and out, step by step: the objects that appear and disappear, in order, and what
/// has been done by each of those moments.
/// </summary>
public sealed class HandOverOrderTests : CarSceneTest
{
    /// <summary>
    /// The names the hub is expected to report for its player and camera while the hero is on foot;
    /// the tables compare them with HubPlayer and HubCamera.
    /// </summary>
    const string Hero = "Hero Model 0";
    const string HeroCamera = Camera.MainCameraName;

    /// <summary>
    /// Entries that are null are passed over by the journal, so the traffic parts appear only for a
    /// CarEnterExit and the marker only for the tutorial car. The names given here are the ones the
    /// tables must use, followed by "shown" or "hidden".
    /// </summary>
    HandOverJournal Watch(CarHandOver car) => new(car, Hub, HeroBody, HeroCam,
    [
        ((car as CarEnterExit)?.trafficCarobj, "Traffic Parts"),
        (car.EnterPlayer, "Getting In Figure"),
        (car.ExitPlayer, "Getting Out Figure"),
        (Hub.EnterButton, "Enter Button"),
        (HeroBody, "Hero"),
        (HeroCam, "Hero Camera"),
        (Hub.PlayerGamePanel, "Player Panel"),
        (Hub.CarGamePanel, "Car Panel"),
        (CarCam, "Car Camera"),
        ((car as PlayerTutorialEnterCar)?.NavItem, "Marker"),
    ]);

    /// <summary>
    /// A step that shows nothing on screen is dated by two rows: the controller is still off at
    /// "Car Panel shown" and on at "Car Camera shown", so it was switched on between them.
    /// CarRegistered is still false in the last row because registration comes after the last
    /// visible event; the test reads it from a later state.
    /// </summary>
    static readonly Step[] TrafficIn =
    [
        new("Traffic Parts hidden", s => !s.TrafficOn && !s.WheelsOn && s.CarTag == CarTags.TrafficCar, "the traffic lets go first"),
        new("Enter Button hidden", s => s.WheelsOn && s.BodyColliderOn && s.DoorOpen && s.EnterFigureAtDoor && !s.ExitButtonSet, "player wheels on, door open, figure placed"),
        new("Hero Camera hidden", s => s.ExitButtonSet && !s.HeroCameraInCar && !s.HeroInCar, "the exit button, then the camera before the hero"),
        new("Hero hidden", s => !s.HeroInCar, "both hidden, then carried by the car"),
        new("Getting In Figure shown", s => s.HeroInCar && s.HeroCameraInCar && !s.ControllerOn, "the figure after the hero is inside"),
        new("Player Panel hidden", s => true, "the on-foot panel"),
        new("Car Panel shown", s => s.CarLayer == CarLayers.TrafficCar && !s.ControllerOn, "the driving panel before the tag and layer"),
        new("Car Camera shown", s => s.CarTag == CarTags.Player && s.CarLayer == CarLayers.PlayerCar && s.ControllerOn && s.Detached && s.UnfreezePending
            && s.HubPlayer == Hero && !s.CarRegistered, "tag, layer, controller, detached, unfreeze called; then the hub and the registration"),
    ];

    /// <summary>
    /// The hub changes hands between two rows: its player is not yet the hero when the hero's
    /// camera returns, and is the hero once the figure goes. The closing "Enter Button shown" comes
    /// from the hero standing beside the car again, so it depends on where the exit place lies.
    /// </summary>
    static readonly Step[] TrafficOut =
    [
        new("Getting Out Figure shown", s => s.Standing && s.DoorOpen && s.ExitFigureAtDoor && !s.ExitButtonSet && s.ControllerOn, "stopped, door open, figure placed, exit button gone"),
        new("Car Camera hidden", s => !s.ControllerOn && s.FreezePending && s.HeroInCar, "the controller off and freeze called before the exit routine"),
        new("Hero Camera shown", s => !s.HeroInCar && !s.HeroCameraInCar && s.HeroCameraAtExit && s.HubPlayer != Hero, "hero and camera out at the exit place; the hub after"),
        new("Getting Out Figure hidden", s => s.HubPlayer == Hero && s.HubCamera == HeroCamera && !s.Riding, "a second later"),
        new("Player Panel shown", s => true, ""),
        new("Car Panel hidden", s => true, ""),
        new("Hero shown", s => true, "the hero walks again last"),
        new("Enter Button shown", s => s.HubPlayer == Hero, "standing by the car, the hero is offered it again"),
    ];

    /// <summary>
    /// Unlike a traffic car, this one has its wheels still off at the first row and is registered
    /// before its camera shows. The body stays kinematic up to the panels and is freed before the
    /// camera, so the car cannot be driven earlier.
    /// </summary>
    static readonly Step[] PoliceIn =
    [
        new("Enter Button hidden", s => s.DoorOpen && s.EnterFigureAtDoor && !s.WheelsOn && s.CarTag == CarTags.Police, "no traffic parts; door and figure first"),
        new("Hero Camera hidden", s => s.ExitButtonSet && !s.HeroInCar, ""),
        new("Hero hidden", s => !s.HeroInCar, ""),
        new("Getting In Figure shown", s => s.HeroInCar && s.HeroCameraInCar, ""),
        new("Player Panel hidden", s => true, ""),
        new("Car Panel shown", s => s.CarLayer == CarLayers.PoliceCar && s.Kinematic && !s.ControllerOn, "panels before the layer, the body and the controller"),
        new("Car Camera shown", s => s.CarLayer == CarLayers.PlayerCar && !s.Kinematic && s.ControllerOn && s.WheelsOn && s.CarRegistered && s.Detached
            && s.UnfreezePending && s.HubPlayer == Hero, "layer, body, controller, wheels, registration, detached, unfreeze; the hub last"),
    ];

    /// <summary>
    /// The body is still free when the hero is shown and kinematic when the button is offered,
    /// which places the change between these two rows. Turning it kinematic sooner fails the "Hero
    /// shown" row.
    /// </summary>
    static readonly Step[] PoliceOut =
    [
        new("Getting Out Figure shown", s => s.Standing && s.ExitFigureAtDoor && s.ControllerOn, ""),
        new("Car Camera hidden", s => !s.ControllerOn && s.FreezePending, ""),
        new("Hero Camera shown", s => !s.HeroInCar && s.HeroCameraAtExit && s.HubPlayer != Hero, ""),
        new("Getting Out Figure hidden", s => s.HubPlayer == Hero && !s.Kinematic, "through the hub's set-up, a second later"),
        new("Player Panel shown", s => true, ""),
        new("Car Panel hidden", s => true, ""),
        new("Hero shown", s => !s.Kinematic, "the body turns kinematic only after the hero walks"),
        new("Enter Button shown", s => s.Kinematic, "standing by the car, the hero is offered it again"),
    ];

    /// <summary>
    /// The hub's enter button has no row, since this car is entered with a button of its own. The
    /// door is shut at the first row and open at the second, so it opens after the marker has gone.
    /// </summary>
    static readonly Step[] TutorialIn =
    [
        new("Marker hidden", s => s.Frozen && s.WheelsOn && s.BodyColliderOn && !s.DoorOpen, "frozen, colliders on, animator on, then the marker"),
        new("Hero Camera hidden", s => s.DoorOpen && s.EnterFigureAtDoor && s.ExitButtonSet, ""),
        new("Hero hidden", s => !s.HeroInCar, ""),
        new("Getting In Figure shown", s => s.HeroInCar, ""),
        new("Player Panel hidden", s => true, ""),
        new("Car Panel shown", s => s.CarLayer != CarLayers.PlayerCar, ""),
        new("Car Camera shown", s => s.CarTag == CarTags.Player && s.CarLayer == CarLayers.PlayerCar && s.ControllerOn && s.Detached && s.UnfreezePending
            && !s.CarRegistered && s.HubPlayer == Hero, ""),
    ];

    /// <summary>
    /// It starts by hiding the getting-in figure, which in this kind is still standing after the
    /// ride. The closing order differs as well: the hero comes back before the panels and the
    /// getting-out figure goes last, where the other kinds hide the figure first.
    /// </summary>
    static readonly Step[] TutorialOut =
    [
        new("Getting In Figure hidden", s => s.Standing && !s.ExitButtonSet, "the figure the unfreeze left standing goes now"),
        new("Getting Out Figure shown", s => s.ExitFigureAtDoor, ""),
        new("Car Camera hidden", s => !s.ControllerOn && s.FreezePending, ""),
        new("Hero Camera shown", s => !s.HeroInCar && !s.HeroCameraInCar && s.HubPlayer == Hero, "the hub is never told"),
        new("Hero shown", s => s.HubPlayer == Hero, "a second later: the hero first"),
        new("Player Panel shown", s => true, ""),
        new("Car Panel hidden", s => true, ""),
        new("Getting Out Figure hidden", s => true, "the figure last"),
    ];

    public enum Kind { Traffic, Police, Tutorial }

    public static TheoryData<Kind> Kinds => new() { Kind.Traffic, Kind.Police, Kind.Tutorial };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Getting_in_and_out_takes_its_steps_in_order(Kind kind)
    {
        var (car, enter, stepsIn, stepsOut) = Prepare(kind);
        var journal = Watch(car);
        enter();
        // Read before any further time is run, so the delayed unfreeze cannot add to the steps of
        // getting in.
        Check(journal, stepsIn, "getting in");
        // Taken after the last event, to catch what is finished only once the car camera is up,
        // such as the hub taking the car as its player.
        var after = journal.Now();
        Assert.True(car.HeroInside);
        switch (kind)
        {
            case Kind.Traffic:
                // Only a traffic car leaves the hub riding. The police car becomes the hub's
                // player without it, and in the tutorial the hub goes on naming the hero.
                Assert.True(after.HubPlayer == car.Name && after.HubCamera == CarCameraRig.Name && after.Riding && after.CarRegistered);
                break;
            case Kind.Police:
                Assert.True(after.HubPlayer == car.Name && after.HubCamera == CarCameraRig.Name && !after.Riding);
                break;
            case Kind.Tutorial:
                Assert.True(after.HubPlayer == Hero && !after.Riding && after.CarRegistered && after.Frozen);
                break;
        }
        // Long enough for the pending unfreeze to run; the tutorial car was still frozen just
        // before.
        RunReal(2.5f);
        Assert.False(journal.Now().Frozen);
        Assert.Equal(kind == Kind.Tutorial, car.EnterPlayer!.ActiveSelf);
        // Drops the events of getting in and of the ride, so the journal starts empty for the
        // table of getting out.
        journal.Clear();
        Hub.CarExitingFunction();
        // The tutorial car is told directly too, as the hub still holds the hero as its player.
        // The table allows one set of exit events from both calls together.
        if (kind == Kind.Tutorial) car.ExitCarFunction();
        // Covers the part of getting out that follows about a second later; a shorter run would
        // leave the last rows unseen.
        RunReal(1.2f);
        Check(journal, stepsOut, "getting out");
        Assert.True(car.WatchingDistance);
        Assert.Equal(kind == Kind.Police, journal.Now().Kinematic);
    }

    (CarHandOver Car, Action Enter, Step[] In, Step[] Out) Prepare(Kind kind)
    {
        switch (kind)
        {
            case Kind.Traffic:
            {
                Begin(traffic: true);
                var car = TrafficCar();
                WalkUpTo(car, 2);
                // CarEnteringFunction takes no car, so this makes sure the hub is about to enter
                // the one being watched and not another nearby.
                Assert.Same(car.Object, Hub.UsedAICar);
                // Entering is handed back as a delegate and not done here, because the journal has
                // to be in place first.
                return (car, Hub.CarEnteringFunction, TrafficIn, TrafficOut);
            }
            case Kind.Police:
            {
                Begin();
                WalkUpTo(PoliceCar);
                Assert.Same(PoliceCar.Object, Hub.UsedAICar);
                return (PoliceCar, Hub.CarEnteringFunction, PoliceIn, PoliceOut);
            }
            default:
            {
                // A first game: the tutorial's car is marked for the player to find.
                StartLevel(3);
                SkipArrival();
                var car = TutorialCar;
                WalkUpTo(car);
                // The button must be on screen before the returned action can press it.
                Assert.True(Named(CarsFeature.TutorialEnterButtonName).ActiveInHierarchy);
                return (car, () => Press(CarsFeature.TutorialEnterButtonName), TutorialIn, TutorialOut);
            }
        }
    }

    static void Check(HandOverJournal journal, Step[] table, string what)
    {
        // The whole sequence is compared before any state, so a missing, extra or repeated event
        // fails with both lists in the message. Once they match, row i of the table and entry i of
        // the journal are the same event and the loop can pair them by index.
        var seen = journal.Entries.Select(e => e.Event).ToArray();
        Assert.True(table.Select(s => s.Event).SequenceEqual(seen), $"{what}: expected [{string.Join(", ", table.Select(s => s.Event))}] but saw [{string.Join(", ", seen)}]");
        for (int i = 0; i < table.Length; i++)
            Assert.True(table[i].Holds(journal.Entries[i].State), $"{what}, at '{table[i].Event}': {table[i].Meaning}; state {journal.Entries[i].State}");
    }
}
