/*
 * Uses two counters, one of list builds and one of hit tests, to tell apart what a change costs
 * from what it does. The constructor lays out overlapping graphics around a resting pointer and
 * steps until they settle with Back under it. Each test then notes the counters, changes
 * something, steps, and compares both the counts and the name of the element found. Changes and
 * Moves hold the two kinds of case: those that need a new list and those that need only a new
 * test.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

/// <summary>
/// The graphics the pointer is tested against are listed again only when the interface changed in a way that
/// matters for it, or a pointer moved; a still frame neither lists nor tests.
/// </summary>
public class HitListTests : UiTest
{
    /// <summary>A plain graphic that counts how often a pointer is tested against it.</summary>
    public sealed class Counted : UiGraphic
    {
        public int Tests;

        /// <summary>
        /// Counts the call and leaves the answer to the base class, so the graphic behaves like any
        /// other.
        /// </summary>
        public override bool Hits(Vector2 screenPoint)
        {
            Tests++;
            return base.Hits(screenPoint);
        }
    }

    readonly Counted _back, _hidden, _buried, _front, _corner;
    readonly UiRect _panel;
    readonly Canvas _second, _world;
    readonly Counted _top, _loose;

    public HitListTests()
    {
        // Drawn first, so the back covers it at the pointer until it is raised.
        _buried = Element<Counted>("Buried", Vector2.Zero, new Vector2(60f, 60f));
        _back = Element<Counted>("Back", Vector2.Zero, new Vector2(300f, 300f));
        // Made after Back and so drawn over it, which is why it wins the pointer once activated.
        _hidden = Element<Counted>("Hidden", Vector2.Zero, new Vector2(80f, 80f));
        _hidden.Object.SetActive(false);
        _front = Element<Counted>("Front", new Vector2(400f, 0f), new Vector2(100f, 100f));
        // A plain rectangle with a graphic in its top right corner, off the pointer until the panel shrinks.
        _panel = Element<UiRect>("Panel", Vector2.Zero, new Vector2(400f, 400f));
        _corner = Element<Counted>("Corner", Vector2.Zero, new Vector2(100f, 100f), _panel.Transform);
        // Anchored to the panel's top right, its centre stands 200 pixels right of and above the
        // pointer and its near edges 150 away. A panel of size zero brings that centre onto the
        // pointer.
        _corner.Rect.SetAnchors(Vector2.One, Vector2.One);
        _corner.Rect.Offset = Vector2.Zero;

        _second = new SceneObject("Second").Add<Canvas>();
        // Below the main canvas, so Top stays covered by Back until a test raises the order.
        _second.SortOrder = -1;
        _top = Element<Counted>("Top", Vector2.Zero, new Vector2(50f, 50f), _second.Transform);

        // Floating numbers over the world: a world canvas is never in the pointer's list.
        _world = new SceneObject("World").Add<Canvas>();
        _world.Mode = CanvasMode.World;
        _loose = Element<Counted>("Loose", Vector2.Zero, new Vector2(40f, 40f), _world.Transform);

        Script.MoveMouse(ScreenCentre);
        // Lets layout and the first listing finish, so that the counts a test notes are those of a
        // settled interface.
        for (int i = 0; i < 3; i++) Step();
    }

    int Builds => UiSystem.Of(Host.Runtime).HitListBuild;

    string? Under => Ui.ElementUnderPointer?.Name;

    /// <summary>
    /// The sum over all seven graphics, hidden and world ones included, so a test against any of
    /// them shows up.
    /// </summary>
    int TestsOfAll => _back.Tests + _hidden.Tests + _buried.Tests + _front.Tests + _corner.Tests + _top.Tests + _loose.Tests;

    [Fact]
    public void A_still_frame_neither_lists_nor_tests_the_pointer_again()
    {
        Assert.Equal("Back", Under);
        int builds = Builds, tests = TestsOfAll;
        // Thirty frames, so even work done only now and then would be likely to show.
        for (int i = 0; i < 30; i++) Step();
        Assert.Equal(builds, Builds);
        Assert.Equal(tests, TestsOfAll);
        Assert.Equal("Back", Under);
    }

    /// <summary>
    /// Each row names the change, makes it on the test's own instance, and gives the element
    /// expected afterwards. In the resize row the pointer keeps its pixel at (640, 360) while the
    /// canvas centres on (320, 180): Back then ends at x 470 and nothing lies under the pointer,
    /// hence null.
    /// </summary>
    public static TheoryData<string, Action<HitListTests>, string?> Changes => new()
    {
        { "a graphic added at the pointer", static t => t.Element<Counted>("Added", Vector2.Zero, new Vector2(20f, 20f)), "Added" },
        { "the graphic under the pointer destroyed", static t => EngineObject.Destroy(t._back.Object), "Buried" },
        { "a hidden graphic activated", static t => t._hidden.Object.SetActive(true), "Hidden" },
        { "the graphic under the pointer deactivated", static t => t._back.Object.SetActive(false), "Buried" },
        { "the graphic under the pointer disabled", static t => t._back.Enabled = false, "Buried" },
        { "a covered graphic raised to the last sibling", static t => t._buried.Transform.SetAsLastSibling(), "Buried" },
        { "a graphic moved from a world canvas under the pointer", static t =>
            {
                // Leaving the world canvas makes it eligible for the list, and as a child of Back
                // it is drawn over it.
                t._loose.Transform.SetParent(t._back.Transform, keepWorldPose: false);
                t._loose.Transform.LocalPosition = Vector3.Zero;
            }, "Loose" },
        { "a rectangle shrunk so the one in its corner comes under the pointer", static t => t._panel.Size = Vector2.Zero, "Corner" },
        { "another canvas brought to the front", static t => t._second.SortOrder = 1, "Top" },
        { "a group over the graphic letting the pointer through", static t => t._back.Object.Add<CanvasGroup>().BlocksPointer = false, "Buried" },
        { "the screen resized, so the canvas centres elsewhere", static _ => Screen.SetSize(640, 360), null },
        { "the pointer moved onto another graphic", static t => t.Script.MoveMouse(ScreenCentre + new Vector2(400f, 0f)), "Front" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_matters_lists_again_and_the_pointer_finds_what_now_lies_under_it(string what, Action<HitListTests> change, string? expected)
    {
        Assert.Equal("Back", Under);
        int builds = Builds;
        // The layout belongs to this instance and xUnit makes a new one for each row, so changes
        // do not add up.
        change(this);
        Step();
        // Only more than before is asked, not exactly one build; the steady count is checked
        // afterwards.
        Assert.True(Builds > builds, $"not listed again after {what}");
        Assert.Equal(expected, Under);
        // Then it holds still again.
        builds = Builds;
        Step();
        Step();
        Assert.Equal(builds, Builds);
        Assert.Equal(expected, Under);
    }

    /// <summary>
    /// These leave the set and order of listed graphics alone, so the pointer test must read
    /// position and the catching flag live. Back is 300 wide, so a shift of 500 takes it clear of
    /// the pointer.
    /// </summary>
    public static TheoryData<string, Action<HitListTests>, string?> Moves => new()
    {
        { "the graphic under the pointer moved away by its transform", static t => t._back.Transform.Position += new Vector3(500f, 0f, 0f), "Buried" },
        { "a graphic moved under the pointer by its offset", static t => t._front.Rect.Offset = Vector2.Zero, "Front" },
        { "the graphic under the pointer made not to catch it", static t => t._back.CatchesPointer = false, "Buried" },
    };

    /// <summary>A listed rectangle that moves is tested where it now stands, without listing everything again.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_moved_rectangle_is_tested_again_without_listing_again(string what, Action<HitListTests> change, string? expected)
    {
        int builds = Builds;
        change(this);
        Step();
        Assert.Equal(expected, Under);
        Assert.True(Builds == builds, $"listed again after {what}");
    }

    [Fact]
    public void Floating_texts_on_a_world_canvas_moving_and_coming_and_going_never_list_again()
    {
        int builds = Builds;
        for (int i = 0; i < 20; i++)
        {
            // Position, size and activity all change here, the last on every frame after the
            // first; on the main canvas, activating a graphic would list again.
            _world.Transform.Position = new Vector3(i, 2f, 5f);
            _loose.Rect.Size = new Vector2(40f + i, 40f);
            _loose.Object.SetActive(i % 2 == 0);
            Step();
        }
        Assert.Equal(builds, Builds);
        Assert.Equal("Back", Under);
    }

    [Fact]
    public void Without_a_pointer_nothing_is_listed_however_the_interface_changes_until_something_asks()
    {
        // A finger comes and goes and then the cursor is locked, which leaves no pointer to test
        // for.
        Script.Finger(1, ScreenCentre);
        Step();
        Script.LiftFinger(1);
        Step();
        Controls.CursorLock = CursorLock.Locked;
        Step();
        int builds = Builds;
        for (int i = 0; i < 10; i++)
        {
            // Starts by hiding Back and ends on i = 9 with it active, so the query below can find
            // it.
            _back.Object.SetActive(i % 2 == 1);
            Step();
        }
        Assert.Equal(builds, Builds);
        // An explicit query needs a current list, so it builds the overdue one: exactly one build
        // for all ten changes.
        Assert.Same(_back, Ui.HitTest(ScreenCentre));
        Assert.Equal(builds + 1, Builds);
    }
}
