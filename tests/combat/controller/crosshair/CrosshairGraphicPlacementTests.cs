/*
 * Checks where the override graphic ends up for each start kind, and which transform it is
 * parented to. Stage builds the whole scene, lets a test alter the controller settings, moves the
 * hunter into place and runs one frame; it must run before anything reads _controller or _places.
 * The tests then call ActivateGraphic directly, without any aim input, and compare the returned
 * object with the anchor. When an anchor cannot be found, the expected result is the hunter itself
 * with no offsets applied.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Crosshair;

/// <summary>
/// The hunter stands turned at (2, 0, 3) among a hard target "Foe", a soft target "Scout", an object "Post", a world
/// target "Mark" (picked at a point away from its object), the camera, a tagged "Beacon" and a tagged "Grip" in its
/// own hierarchy; each start kind must pick its anchor and apply the offsets along that anchor's axes.
/// </summary>
public class CrosshairGraphicPlacementTests : CrosshairTest
{
    /// <summary>
    /// The three offsets differ in size and direction, so a dropped or swapped one moves the
    /// graphic by far more than the tolerance in Near.
    /// </summary>
    static readonly Vector3 Lift = new(0f, 1f, 0f);
    const float Forward = 2f;
    const float Right = 1f;
    /// <summary>
    /// About 7.2 units from the position of "Mark", so using the object's own position instead of
    /// the picked point is noticed.
    /// </summary>
    static readonly Vector3 PickedPoint = new(5f, 0f, -5f);

    SceneObject _hunter = null!;
    Qorix_Controller _controller = null!;
    /// <summary>
    /// Expected anchors by the names used in Kinds. xUnit creates a new instance of the class for
    /// each case, so entries do not carry over.
    /// </summary>
    readonly Dictionary<string, SceneObject> _places = new();

    /// <summary>
    /// The scene objects are created before the hunter because the setup callback refers to them,
    /// while "Grip" has to wait until the hunter's transform exists to be its parent.
    /// </summary>
    void Stage(StartingPosition kind, Action<Qorix_Controller>? setup = null)
    {
        _places["Foe"] = Placed("Foe", new Vector3(-6f, 0f, 8f), 30f);
        _places["Scout"] = Placed("Scout", new Vector3(7f, 0f, 9f), -45f);
        _places["Post"] = Placed("Post", new Vector3(0f, 3f, 12f), 180f);
        _places["Mark"] = Placed("Mark", new Vector3(9f, 0f, 1f), 60f);
        _places["Beacon"] = Placed("Beacon", new Vector3(-3f, 5f, -4f), 10f);
        _places["Beacon"].Tag = "Beacon";
        var camera = Placed(Camera.MainCameraName, new Vector3(1f, 4f, -7f), 20f);
        camera.Add<Camera>().IsMain = true;
        _places["Camera"] = camera;
        _hunter = Hunter(c =>
        {
            c.useCrossHairOverrideAesthetics = true;
            c.crossHairOverrideParticle.GameObject = Template("Sight");
            c.crossHairOverrideStartPosition = kind;
            c.crossHairOverrideAestheticsPositionOffset = Lift;
            c.crossHairOverrideAestheticsPositionForwardOffset = Forward;
            c.crossHairOverrideAestheticsPositionRightOffset = Right;
            c.crossHairOverridePositionOnObject.GameObject = _places["Post"];
            // OnTag gets a tag outside the hunter's hierarchy and OnSelfTag one inside it, so each
            // lookup has its own object to find.
            c.crossHairOverridePositionOnTag = kind == StartingPosition.OnTag ? "Beacon" : "Grip";
            c.targetObject = _places["Foe"];
            c.softTarget = _places["Scout"];
            c.worldTargetObject = _places["Mark"];
            c.worldTargetPosition = PickedPoint;
            // Runs last so that a test can overwrite or clear any of the defaults above.
            setup?.Invoke(c);
        });
        _hunter.Transform.Position = new Vector3(2f, 0f, 3f);
        _hunter.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var grip = Placed("Grip", new Vector3(2.5f, 1.5f, 3f), 0f);
        grip.Transform.SetParent(_hunter.Transform, true);
        grip.Tag = "Grip";
        _places["Grip"] = grip;
        _places["Hunter"] = _hunter;
        _controller = ControllerOf(_hunter);
        Step();
    }

    static SceneObject Placed(string name, Vector3 position, float yaw)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return obj;
    }

    /// <summary>
    /// The lift is added along the world's Y axis, while the forward and right parts follow the
    /// anchor's rotation. The anchors have different yaws, so taking the axes from the wrong object
    /// gives a different point.
    /// </summary>
    static Vector3 Offsets(Transform axes, Vector3 origin) => origin + Lift + axes.Forward * Forward + axes.Right * Right;

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The soft target is present in both rows without a hard target; only the allowing flag
    /// decides between "Scout" with offsets and the plain fallback to the hunter.
    /// </summary>
    public static TheoryData<StartingPosition, string, bool, string> Kinds => new()
    {
        // start kind, what is missing, offsets applied, anchor
        { StartingPosition.Self, "", true, "Hunter" },
        { StartingPosition.Target, "", true, "Foe" },
        { StartingPosition.Target, "hard target, with the soft one allowed", true, "Scout" },
        { StartingPosition.Target, "hard target", false, "Hunter" },
        { StartingPosition.OnObject, "", true, "Post" },
        { StartingPosition.OnObject, "object", false, "Hunter" },
        { StartingPosition.CameraCenter, "", true, "Camera" },
        { StartingPosition.OnTag, "", true, "Beacon" },
        { StartingPosition.OnTag, "tag", false, "Hunter" },
        { StartingPosition.OnSelfTag, "", true, "Grip" },
        { StartingPosition.OnWorld, "world target", false, "Hunter" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_start_kind_places_the_graphic_on_its_anchor_turned_like_it_and_riding_on_it(StartingPosition kind, string missing, bool offsets, string anchorName)
    {
        Stage(kind, c =>
        {
            switch (missing)
            {
                case "hard target, with the soft one allowed":
                    c.targetObject = null;
                    c.crossHairOverridePositionAuxiliarySoftTarget = true;
                    break;
                case "hard target":
                    c.targetObject = null;
                    break;
                case "object":
                    c.crossHairOverridePositionOnObject.GameObject = null;
                    break;
                case "tag":
                    c.crossHairOverridePositionOnTag = "Nowhere";
                    break;
                case "world target":
                    c.worldTargetObject = null;
                    // Both the object and the picked point are cleared, so this row covers a world
                    // target that is missing altogether.
                    c.worldTargetPosition = Vector3.Zero;
                    break;
            }
        });

        var graphic = _controller.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride);

        var anchor = _places[anchorName].Transform;
        Assert.NotNull(graphic);
        Assert.True(graphic.ActiveInHierarchy);
        // The fallback rows expect the bare anchor position: the offsets are skipped, not applied
        // along the hunter's axes.
        Near(offsets ? Offsets(anchor, anchor.Position) : anchor.Position, graphic.Transform.Position);
        Assert.Same(anchor, graphic.Transform.Parent);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this allows about 1.6 degrees of difference.
        Assert.True(Quaternion.Dot(anchor.Rotation, graphic.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void On_the_world_target_the_graphic_sits_at_the_picked_point_along_the_targets_axes()
    {
        Stage(StartingPosition.OnWorld);

        var graphic = _controller.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride)!;

        var mark = _places["Mark"].Transform;
        // Position and orientation come from different sources here: the origin is the picked
        // point, the axes and the parent are those of "Mark".
        Near(Offsets(mark, PickedPoint), graphic.Transform.Position);
        Assert.Same(mark, graphic.Transform.Parent);
    }

    [Fact]
    public void On_the_camera_with_nothing_to_hit_the_graphic_lies_ahead_on_the_crosshair_ray()
    {
        Stage(StartingPosition.CameraCenter, c =>
        {
            // Only the forward offset is kept, since a lift or a sideways shift would take the
            // graphic off the ray.
            c.crossHairOverrideAestheticsPositionOffset = Vector3.Zero;
            c.crossHairOverrideAestheticsPositionRightOffset = 0f;
            c.crossHairOverrideAestheticsPositionForwardOffset = 6f;
        });
        var camera = _places["Camera"].Get<Camera>()!;

        var graphic = _controller.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride)!;

        var ray = camera.ViewportPointToRay(EntityOf(_hunter).crossHairPosition);
        var toGraphic = graphic.Transform.Position - ray.Origin;
        // Projecting onto the ray gives the distance ahead of the camera; the point at that
        // distance is then compared with the graphic to show that it has no sideways error.
        float along = Vector3.Dot(toGraphic, ray.Direction);
        Assert.True(along > 5f, $"the graphic is {along} along the ray");
        Assert.True(Vector3.Distance(ray.Origin + ray.Direction * along, graphic.Transform.Position) < 1e-3f);
        // Rules out a graphic left at or near the world origin.
        Assert.True(graphic.Transform.Position.Length() > 1f);
    }

    [Fact]
    public void An_unknown_start_kind_is_logged_and_falls_back_to_the_entity()
    {
        // C# lets an enum hold a number outside its named values, which is how the branch for
        // undetermined kinds is reached.
        Stage((StartingPosition)42);

        var graphic = _controller.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride)!;

        Near(_hunter.Transform.Position, graphic.Transform.Position);
        // Only the end of the entry is compared, so a prefix may vary; the double space belongs to
        // the expected text.
        Assert.Contains(_controller.diagnosticLog, l => l.EndsWith("Error: starting position for CrossHairOverride  graphic was not correctly determined.", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_graphic_nothing_is_placed()
    {
        Stage(StartingPosition.Self, c => c.crossHairOverrideParticle.GameObject = null);

        Assert.Null(_controller.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride));
    }
}
