using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

public sealed class UtilityTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private SceneObject Ui(string name) => SceneObject.CreateUI(_scene.Runtime, name, _scene.Canvas.transform);

    [Theory]
    [InlineData(1920, 1080, 0.8889f)]
    [InlineData(2400, 1080, 0.8f)]
    [InlineData(1000, 1000, 1f)]
    public void The_scale_follows_the_aspect_ratio_between_the_two_ratios(int width, int height, float scale)
    {
        (_scene.Runtime.Screen.width, _scene.Runtime.Screen.height) = (width, height);
        var scaler = Ui("Scaled").AddComponent<AspectRatioRectTransformScaler>();
        (scaler.minAspectRatio, scaler.maxAspectRatio, scaler.minScale, scaler.maxScale) = (1.5f, 2f, Vector2.One, new Vector2(0.8f, 0.8f));
        _scene.Step();
        var actual = scaler.sceneObject.rectTransform!.localScale;
        Assert.Equal(scale, actual.X, 4);
        Assert.Equal(scale, actual.Y, 4);
        Assert.Equal(0f, actual.Z);
    }

    [Fact]
    public void Equal_ratios_take_the_first_scale()
    {
        var scaler = Ui("Scaled").AddComponent<AspectRatioRectTransformScaler>();
        (scaler.minAspectRatio, scaler.maxAspectRatio, scaler.minScale, scaler.maxScale) = (1.5f, 1.5f, Vector2.One, new Vector2(0.8f, 0.8f));
        _scene.Step();
        Assert.Equal(new Vector3(1f, 1f, 0f), scaler.sceneObject.rectTransform!.localScale);
    }

    [Fact]
    public void Colour_tags_and_templates()
    {
        Assert.Equal("<color=#FF8000>abc</color>", new Color(1f, 0.5f, 0f, 1f).ToTmxTextString("abc"));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), ColorExt.FromString("not a colour"));
        Assert.Equal("1 and {a}", "{a} and {b}".Template(new OrderedDictionary<string, string> { ["a"] = "1", ["b"] = "{a}" }));
        Assert.Equal("1 and 1", "{a} and {b}".Template(new OrderedDictionary<string, string> { ["b"] = "{a}", ["a"] = "1" }));
    }

    [Fact]
    public void A_following_slider_catches_up_faster_after_each_frame()
    {
        Slider MakeSlider(string name) => Ui(name).AddComponent<Slider>();
        var (leader, trailer) = (MakeSlider("Leader"), MakeSlider("Trailer"));
        leader.maxValue = 10f;
        var follow = Ui("Follow").AddComponent<SliderFollow>();
        (follow.observable, follow.observer, follow.speed) = (leader, trailer, 2f);
        _scene.Step();
        Assert.Equal(10f, trailer.maxValue);

        leader.value = 6f;
        _scene.Step();
        Assert.Equal(6f * 2f / 60f, trailer.value, 4);
        var rest = 6f - trailer.value;
        _scene.Step();
        Assert.Equal(6f - rest * (1f - 4f / 60f), trailer.value, 4);
        _scene.Step(30);
        Assert.Equal(6f, trailer.value);
    }

    [Fact]
    public void The_clock_triggers_at_once_and_then_every_second()
    {
        var controller = new AnimatorController { name = "clock" };
        controller.parameters.Add(new AnimatorControllerParameter { name = "tick", type = AnimatorControllerParameterType.Trigger });
        var holder = new SceneObject(_scene.Runtime, "Clock");
        holder.SetActive(false);
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var clock = holder.AddComponent<ClockTimerAnimation>();
        (clock.timerAnimator, clock.tickTriggerName) = (animator, "tick");
        holder.SetActive(true);

        var fired = new List<int>();
        for (var frame = 0; frame < 130; frame++)
        {
            if (animator.GetBool("tick"))
            {
                fired.Add(frame);
                animator.ResetTrigger("tick");
            }

            _scene.Step();
        }

        Assert.Equal(3, fired.Count);
        Assert.Equal(0, fired[0]);
        Assert.InRange(fired[2] - fired[1], 59, 61);
    }

    [Fact]
    public void A_typed_emoji_is_dropped_and_basic_plane_symbols_pass()
    {
        var box = Ui("Input");
        box.AddComponent<Image>();
        var text = Ui("Text").AddComponent<Text>();
        var field = box.AddComponent<InputField>();
        field.textComponent = text;
        box.AddComponent<InputFieldEmojiFilter>();
        _scene.Step();
        field.ActivateInputField();
        foreach (var c in "a\U0001F600\u2764\u263A")
        {
            _scene.Runtime.Input.AddText(c);
        }

        _scene.Step();
        Assert.Equal("a\u2764\u263A", field.text);
        Assert.True(InputFieldEmojiFilter.IsContainEmoji("x\U0001F600"));
    }

    [Fact]
    public void A_click_mask_lets_hits_through_where_the_sprite_is_not_opaque_enough()
    {
        var pixels = new byte[2 * 1 * 4];
        pixels[3] = 255;
        pixels[7] = 128;
        var sprite = Sprite.Create(Texture2D.FromPixels("half", 2, 1, pixels), new Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f));
        var element = Ui("Masked");
        element.rectTransform!.sizeDelta = new Vector2(200, 100);
        var image = element.AddComponent<Image>();
        image.sprite = sprite;
        element.AddComponent<ButtonClickMask>();
        _scene.Step();

        Assert.Equal(1f, image.alphaHitTestMinimumThreshold);
        Assert.True(image.Raycast(new Vector2(350, 300), null));
        Assert.False(image.Raycast(new Vector2(450, 300), null));
    }
}
