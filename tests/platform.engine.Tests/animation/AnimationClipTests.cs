/*
 * Tests how an animation clip writes its curves onto a tree of scene objects, how Euler angles
 * convert to rotations and back, and how controllers and clips load from content files. Most tests
 * build the tree Root, Arm, Hand, add curves addressed by path, type name and property, and sample
 * the clip directly at a time, with no frame stepping. The loading test instead writes JSON into
 * the content folder of its run time and plays the result through an Animator.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Offers one member of each kind a curve may meet: a float, an int, a colour with parts, a
    /// bool property, and a string that a curve cannot set.
    /// </summary>
    public sealed class Gauge : Behaviour
    {
        public float level;
        public int notches;
        public Color tint = Color.white;

        public bool lit { get; set; }

        public string label = "";
    }

    [Theory]
    [InlineData("", "Transform", "localPosition.x", 0.5f, 5f)]
    [InlineData("Arm/Hand", "Transform", "localScale.y", 0.25f, 2.5f)]
    [InlineData("", "Gauge", "level", 1f, 10f)]
    [InlineData("", "Gauge", "notches", 0.26f, 3f)]
    [InlineData("", "Gauge", "tint.a", 0.5f, 5f)]
    [InlineData("", "Gauge", "lit", 0.1f, 1f)]
    public void Curves_move_numbers_bools_and_parts_of_vectors_and_colours_on_the_object_tree(string path, string type, string property, float time, float expected)
    {
        using var test = new TestRuntime();
        var root = Tree(test);
        var clip = new AnimationClip { name = "c" };
        // The curve gives ten times the time, so 0.26 yields 2.6, which the int field takes
        // rounded as 3, and 0.1 yields 1, which turns the bool on.
        clip.SetCurve(path, type, property, AnimationCurve.Linear(0, 0, 1, 10));

        clip.SampleAnimation(root, time);

        var target = path.Length == 0 ? root : root.transform.Find(path)!.sceneObject;
        // Null for Arm/Hand, because only the root carries a Gauge; the cases that use that path
        // read the transform alone.
        var gauge = target.GetComponent<Gauge>();
        float actual = property switch
        {
            "localPosition.x" => target.transform.localPosition.X,
            "localScale.y" => target.transform.localScale.Y,
            "level" => gauge!.level,
            "notches" => gauge!.notches,
            "tint.a" => gauge!.tint.a,
            _ => gauge!.lit ? 1f : 0f,
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void Curves_turn_objects_by_euler_angles_and_switch_them_on_and_off_and_skip_what_is_missing()
    {
        using var test = new TestRuntime();
        var root = Tree(test);
        var clip = new AnimationClip { name = "c" };
        clip.SetCurve("", "Transform", "localEulerAngles.y", AnimationCurve.Linear(0, 0, 1, 90));
        clip.SetCurve("Arm", "SceneObject", "activeSelf", AnimationCurve.Linear(0, 1, 1, 0));
        // This curve and the next two have nothing to write to: no such child, a string field, and
        // the object's name. Sampling must pass over them without throwing and still apply the
        // others, and the root has to keep its name.
        clip.SetCurve("Missing", "Transform", "localPosition.x", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", "Gauge", "label", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", "Gauge", "name", AnimationCurve.Linear(0, 0, 1, 1));

        clip.SampleAnimation(root, 1f);

        // A quarter turn about Y takes +Z to +X, so the X part of the forward vector is 1.
        var forward = Vector3.Transform(Vector3.UnitZ, root.transform.localRotation);
        Assert.Equal(1f, forward.X, 4);
        Assert.False(root.transform.Find("Arm")!.sceneObject.activeSelf);
        Assert.Equal("Root", root.name);
        Assert.Equal(1f, clip.length);
    }

    [Theory]
    [InlineData(0.4f, 72f)]
    [InlineData(0.6f, 108f)]
    [InlineData(1f, 180f)]
    public void A_turn_about_one_axis_past_90_degrees_keeps_its_axis_and_direction(float time, float degrees)
    {
        using var test = new TestRuntime();
        var root = Tree(test);
        var clip = new AnimationClip { name = "c" };
        clip.SetCurve("", "Transform", "localEulerAngles.x", AnimationCurve.Linear(0, 0, 1, 180));

        // Earlier poses are sampled first so that they have a chance to spoil the last one. Past
        // 90 degrees a turn has a second spelling: 108 about X equals X 72 with Y and Z at 180
        // when turning in the order Z, X, Y. Taking Y and Z back from the current rotation would
        // mix the two.
        for (var t = 0f; t < time; t += 0.05f)
        {
            clip.SampleAnimation(root, t);
        }

        clip.SampleAnimation(root, time);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value; 1 means
        // equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, root.transform.localRotation)) > 0.9999f, $"{root.transform.localRotation} at {time}");
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 0f, 300f)]
    public void Euler_angles_round_trip_through_a_rotation(float x, float y, float z)
    {
        // The angles have to come back between 0 and 360, so 270 may not return as -90 nor 300 as
        // -60.
        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));

        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    [Fact]
    public void A_controller_and_its_clips_load_from_the_content_and_unregistered_state_behaviours_are_reported()
    {
        using var test = new TestRuntime();
        // Both tangents are 2 and the value rises by 2 in one second, so the curve is a straight
        // line with y equal to twice the time.
        Write(test, "anim/door.json", """
            { "wrapMode": "Once", "curves": [ { "type": "Transform", "property": "localPosition.y",
              "curve": { "keys": [ { "time": 0, "value": 0, "outTangent": 2 }, { "time": 1, "value": 2, "inTangent": 2 } ] } } ],
              "events": [ { "time": 1, "functionName": "Opened" } ] }
            """);
        Write(test, "anim/door.controller.json", """
            { "parameters": [ { "name": "open", "type": "Bool" } ],
              "layers": [ { "defaultState": "Shut", "states": [
                { "name": "Shut", "transitions": [ { "destination": "Opening", "conditions": [ { "parameter": "open", "mode": "If" } ] } ] },
                { "name": "Opening", "clip": "anim/door", "behaviours": [ "NotRegistered" ] } ] } ] }
            """);

        var controller = AnimatorController.Load(test.Runtime, "anim/door.controller");
        var animator = new SceneObject(test.Runtime, "Door").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.SetBool("open", true);
        // The first frame enters Opening at time 0 and the other 30 play half a second, which puts
        // y at 1. The event at 1 s is not reached.
        test.Step(31);

        Assert.Equal(1f, animator.transform.localPosition.Y, 2);
        Assert.Equal(WrapMode.Once, controller.layers[0].states[1].motion!.wrapMode);
        // An unregistered state behaviour is only logged and the state still plays, whereas a
        // missing controller file throws.
        Assert.Contains("Error: The state Opening of the animator controller door.controller names the state behaviour NotRegistered, which is not registered", test.Log);
        Assert.Throws<DataAssetException>(() => AnimatorController.Load(test.Runtime, "anim/missing"));
    }

    /// <summary>
    /// Builds Root with a Gauge, then Arm below it and Hand below Arm, which makes "Arm/Hand" a
    /// valid path from the root.
    /// </summary>
    private static SceneObject Tree(TestRuntime test)
    {
        var root = new SceneObject(test.Runtime, "Root");
        root.AddComponent<Gauge>();
        var arm = new SceneObject(test.Runtime, "Arm");
        arm.transform.SetParent(root.transform);
        var hand = new SceneObject(test.Runtime, "Hand");
        hand.transform.SetParent(arm.transform);
        return root;
    }

    private static void Write(TestRuntime test, string path, string text)
    {
        var file = Path.Combine(test.Runtime.Resources.ContentFolder, path);
        // The folder must exist before the file is written; the call does nothing if it already
        // does.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
