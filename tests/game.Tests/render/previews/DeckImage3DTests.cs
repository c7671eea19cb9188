/*
 * Checks DeckImage3D, which shows several object templates in one preview, each in a numbered
 * slot. Templates come from the _templates field or SetTemplateAtPlacement, and a frame step turns
 * them into instances, reachable as each slot's View. The tests then look at the slots, at the
 * instances and their animators, or at the commands the recording device collected. Changing slots
 * and destroying instances happen at different moments, so the order of steps and checks matters.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Previews;

public sealed class DeckImage3DTests
{
    /// <summary>
    /// Three times as wide as high; the camera check in the last test relies on this aspect of 3.
    /// </summary>
    private static readonly Vector2 Size = new(300f, 100f);

    [Fact]
    public void Fewer_templates_empty_the_later_slots_whose_instances_go_at_the_next_frame_and_the_slots_stay()
    {
        using var scene = new PreviewScene();
        var cube = scene.Cube("t/cube");
        var deck = scene.AddPreview<DeckImage3D>(Size, d => d._templates = [cube, cube, cube, cube]);
        scene.Step();
        // The instances are collected into an array now, because the emptied slots can no longer
        // be relied on to lead to them.
        var views = deck.objects.Select(o => o.View!).ToArray();

        deck.SetTemplatesCount(2);

        Assert.Equal(4, deck.objects.Count);
        Assert.Equal([cube, cube, null, null], deck.objects.Select(o => o.Template));
        // The slots are already empty, but their instances live on until the next frame, so code
        // running in between can still meet them.
        Assert.All(views, v => Assert.False(v.IsDestroyed));
        // Must come before the next check, as this step destroys the two instances; the same frame
        // already draws only the two that remain.
        Assert.Equal(2, scene.StepAndRecordDraws().Count);
        Assert.Equal([false, false, true, true], views.Select(v => v.IsDestroyed));
    }

    [Fact]
    public void Slots_draw_by_placement_z_smallest_first_each_after_a_depth_clear_and_extra_slots_keep_their_own_position()
    {
        using var scene = new PreviewScene();
        // One material per slot, so that each recorded draw can be recognised by its material
        // name.
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            scene.WriteMaterial("m/" + name, "Engine/Lit");
        }

        // Three placements for four slots: the last slot has none, and P0 and P2 deliberately
        // share z 3.
        scene.Template("t/deck", """
            { "name": "Deck", "components": [ { "type": "DeckScene", "fields": { "_placements": ["P0", "P1", "P2"] } } ], "children": [
              { "name": "P0", "transform": { "position": [0, 0, 3] } },
              { "name": "P1", "transform": { "position": [1, 0, 1] } },
              { "name": "P2", "transform": { "position": [2, 0, 3] } } ] }
            """);
        var deck = scene.AddPreview<DeckImage3D>(Size, d => d._sceneTemplate = scene.Runtime.Resources.Load<ObjectTemplate>("t/deck"));
        var names = new[] { "a", "b", "c", "d" };
        for (var i = 0; i < names.Length; i++)
        {
            // Every cube stands at (9, 0, 2) in its template; a placement replaces that position,
            // and only the slot without one keeps it.
            deck.SetTemplateAtPlacement(i, scene.Cube("t/" + names[i], "m/" + names[i], "[9, 0, 2]"));
        }

        // The first step creates the instances; the commands are then cleared so that the list
        // holds the second frame alone.
        scene.Step();
        scene.Device.ClearCommands();
        scene.Step();

        // Skips what precedes the first draw or depth-only clear, such as the opening clear of
        // colour, then reduces the rest to names; other commands become null and OfType drops
        // them.
        var order = scene.Device.commands.SkipWhile(c => c is not RecordedDraw && c is not RecordedClear { clearColor: false })
            .Select(c => c switch { RecordedDraw d => d.material.name, RecordedClear => "clear", _ => null })
            .OfType<string>();
        // b stands at z 1, d (no placement) at its own z 2, a and c share z 3 and are both drawn, in slot order.
        Assert.Equal(["clear", "b", "clear", "d", "clear", "a", "clear", "c"], order);
        Assert.Equal(new Vector3(9f, 0f, 2f), deck.objects[3].View!.transform.position);
        Assert.Equal(new Vector3(9f, 0f, 2f), deck.objects[3].Position);
        Assert.Equal(new Vector3(2f, 0f, 3f), deck.objects[2].View!.transform.position);
    }

    [Fact]
    public void Slot_0_gets_the_hero_trigger_and_the_other_slots_the_animation_trigger()
    {
        using var scene = new PreviewScene();
        // From Idle, the trigger that was set decides the pose, so the state reached shows which
        // trigger a slot received.
        scene.Write("anim/pose.controller.json", """
            { "parameters": [ { "name": "Hero", "type": "Trigger" }, { "name": "Other", "type": "Trigger" } ],
              "layers": [ { "defaultState": "Idle", "states": [
                { "name": "Idle", "transitions": [
                  { "destination": "HeroPose", "conditions": [ { "parameter": "Hero" } ] },
                  { "destination": "OtherPose", "conditions": [ { "parameter": "Other" } ] } ] },
                { "name": "HeroPose" }, { "name": "OtherPose" } ] } ] }
            """);
        var posed = scene.Template("t/posed", """
            { "name": "Posed", "components": [ { "type": "Animator", "fields": { "runtimeAnimatorController": "anim/pose.controller" } } ] }
            """);
        var deck = scene.AddPreview<DeckImage3D>(Size, d => (d._templates, d._heroAnimationTrigger, d._animationTrigger) = ([posed, posed, posed], "Hero", "Other"));

        scene.Step();

        var states = deck.objects.Select(o => o.View!.GetComponent<Animator>()!).ToArray();
        Assert.True(states[0].GetCurrentAnimatorStateInfo(0).IsName("HeroPose"));
        Assert.True(states[1].GetCurrentAnimatorStateInfo(0).IsName("OtherPose"));
        Assert.True(states[2].GetCurrentAnimatorStateInfo(0).IsName("OtherPose"));
        // The template does not set an update mode, so this comes from the deck; unscaled time
        // keeps the poses moving when the time scale is changed or zero.
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, states[1].updateMode);
    }

    [Fact]
    public void A_deck_without_a_scene_template_makes_an_empty_deck_scene_and_looks_from_its_own_placement()
    {
        using var scene = new PreviewScene();
        var deck = scene.AddPreview<DeckImage3D>(Size, d => d._templates = [scene.Cube("t/cube")]);

        scene.Step();

        Assert.Equal("DeckScene", deck.scene!.name);
        // The aspect of 3 is the preview's 300 by 100, and Single also proves that the frame set
        // its matrices just once.
        Assert.Equal(Camera.PerspectiveProjection(30f, 3f, 0.1f, 100f), scene.Device.commands.OfType<RecordedMatrices>().Single().projection);
        Assert.Single(scene.Device.draws);
        // Disabling hides the deck's scene and its instances at once by deactivating them; they
        // are not destroyed, so they can still be read here.
        deck.enabled = false;
        Assert.False(deck.scene.sceneObject.activeSelf);
        Assert.False(deck.objects[0].View!.activeSelf);
    }
}
