using System.Numerics;
using Platform.Engine;
using Trn.Ost.UI;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Root.Widgets;

public class ScrollHelperTests
{
    /// <summary>A vertical scroll view with a 100 by 100 viewport and a content hanging from its top.</summary>
    private static ScrollRect Scroll(WidgetScene scene, float contentHeight, Vector2 viewSize = default)
    {
        var scroll = scene.Element("Scroll", viewSize == default ? new Vector2(100f) : viewSize).sceneObject.AddComponent<ScrollRect>();
        var viewport = scene.Element("Viewport", viewSize == default ? new Vector2(100f) : viewSize, default, scroll.transform);
        var content = scene.Element("Content", new Vector2(100f, contentHeight), default, viewport);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        (scroll.viewport, scroll.content, scroll.horizontal) = (viewport, content, false);
        return scroll;
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(20f, 0.5f)]
    [InlineData(40f, 1f)]
    public void Edge_markers_fade_in_by_the_overflow_past_the_dead_zone(float overflow, float factor)
    {
        using var scene = new WidgetScene();
        var scroll = Scroll(scene, 100f + overflow);
        var top = scene.Element("Top", new Vector2(10f)).sceneObject.AddComponent<Image>();
        var bottom = scene.Element("Bottom", new Vector2(10f)).sceneObject.AddComponent<Image>();
        bottom.color = bottom.color with { a = 0.8f };
        var fader = scene.Element("Fader", new Vector2(10f)).sceneObject.AddComponent<ScrollEdgesAlphaControlV2>();
        (fader._scrollRect, fader._firstPointImages, fader._secondPointImages) = (scroll, [top], [bottom]);
        scene.Step(2);

        Assert.Equal(0f, top.color.a, 3);
        Assert.Equal(0.8f * factor, bottom.color.a, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, -50f)]
    [InlineData(400f, -280f)]
    public void A_header_stays_at_the_top_edge_while_its_section_scrolls_past_and_never_below_the_section(float scrolled, float y)
    {
        using var scene = new WidgetScene();
        var scroll = Scroll(scene, 1000f, new Vector2(100f, 200f));
        var section = scene.Element("Section", new Vector2(100f, 300f), default, scroll.content);
        section.anchorMin = section.anchorMax = section.pivot = new Vector2(0.5f, 1f);
        var header = scene.Element("Header", new Vector2(100f, 20f), default, section);
        header.anchorMin = header.anchorMax = header.pivot = new Vector2(0.5f, 1f);
        var helper = header.sceneObject.AddComponent<ScrollLockHelper>();
        helper.container = section;
        scene.Step();

        scroll.content!.anchoredPosition = new Vector2(0f, scrolled);
        scroll.onValueChanged.Invoke(scroll.normalizedPosition);

        Assert.Equal(y, header.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Scrolling_stays_off_and_the_content_in_place_until_enough_children_are_active()
    {
        using var scene = new WidgetScene();
        var scroll = Scroll(scene, 300f);
        var items = Enumerable.Range(0, 5).Select(i => scene.Element($"Item{i}", new Vector2(10f), default, scroll.content)).ToArray();
        foreach (var item in items.Skip(2))
        {
            item.sceneObject.SetActive(false);
        }

        var control = scene.Element("Control", new Vector2(10f)).sceneObject.AddComponent<ScrollRectInteractivityControl>();
        control._scrollRect = scroll;
        scene.Step();
        scroll.content!.anchoredPosition = new Vector2(0f, 40f);
        scroll.enabled = true;
        scene.Step();

        Assert.False(scroll.enabled);
        Assert.Equal(Vector2.Zero, scroll.content.anchoredPosition);
        items[4].sceneObject.SetActive(true);
        scene.Step();
        Assert.True(scroll.enabled);
    }

    [Fact]
    public void A_move_button_pulled_past_an_end_clamps_one_frame_before_throwing_and_keeps_other_listeners_when_switched_off()
    {
        using var scene = new WidgetScene();
        var scroll = Scroll(scene, 300f);
        var forward = scene.Element("Forward", new Vector2(40f), new Vector2(-300f, 0f)).sceneObject.AddComponent<Button>();
        var back = scene.Element("Back", new Vector2(40f), new Vector2(300f, 0f)).sceneObject.AddComponent<Button>();
        var others = 0;
        forward.onClick.AddListener(() => others++);
        var mover = scene.Element("Mover", new Vector2(10f)).sceneObject.AddComponent<ScrollRectMoveButton>();
        (mover._scrollRect, mover._moveButton1, mover._moveButton2, mover._moveSpeed) = (scroll, forward, back, new Vector2(0f, 500f));
        scene.Step();
        mover.enabled = false;
        mover.enabled = true;

        scroll.content!.anchoredPosition = new Vector2(0f, -30f);
        scroll.velocity = Vector2.Zero;
        scene.Step();
        forward.onClick.Invoke();
        Assert.Equal(MovementType.Clamped, scroll.movementType);
        Assert.NotEqual(500f, scroll.velocity.Y);
        scene.Step(2);

        Assert.Equal(MovementType.Elastic, scroll.movementType);
        Assert.Equal(1, others);
        (scroll.content.anchoredPosition, scroll.velocity) = (new Vector2(0f, 100f), Vector2.Zero);
        scene.Step();
        back.onClick.Invoke();
        Assert.Equal(new Vector2(0f, -500f), scroll.velocity);
    }
}
