/*
 * Tests the binder's sound, image and scroll bindings. Each test builds its own scene, or a
 * SoundScene for the one that runs the real sound manager, and pushes values through subjects.
 * Sound results are read from recorders that log calls, and image and scroll results from the
 * components. The scroll tests share the ScrollView builder, and time moves only through scene
 * steps and the pointer's drags.
 */
using System.Numerics;
using System.Reactive.Subjects;
using Game.Tests.Sound;
using Orn.RxMvvm;
using Orn.SoundManager;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, so these never overlap with the other
/// sound tests.
/// </summary>
[Collection(SoundCollection.Name)]
public class SoundImageScrollBindingTests
{
    [Theory]
    [InlineData(true, new[] { "create click", "stop click", "play click", "stop click", "play click" })]
    [InlineData(false, new[] { "create click", "play click", "play click" })]
    public void A_bool_sound_binding_plays_on_every_true_and_restarts_only_when_it_interrupts_itself(bool interrupt, string[] log)
    {
        using var scene = new MvvmScene();
        var sounds = new RecordingSounds();
        scene.Binder.uiSoundFactory = sounds;
        var values = new Subject<bool>();
        var container = new List<IDisposable>();

        scene.Binder.BindSoundToObservable("click", values, interrupt, false, false, true, container);
        values.OnNext(true);
        values.OnNext(true);
        // The third flag is false in the bind above, so a false value doesn't stop the sound and
        // adds nothing to the log.
        values.OnNext(false);

        Assert.Equal(log, sounds.Log);
        container.ForEach(d => d.Dispose());
        // Skips what the stream caused, so that only the stop and dispose made by the disposal are
        // compared.
        Assert.Equal(["stop click", "dispose click"], sounds.Log.Skip(log.Length));
    }

    [Fact]
    public void A_music_binding_stops_the_music_on_false_whatever_the_stop_flag()
    {
        using var scene = new MvvmScene();
        var music = new RecordingMusic();
        scene.Binder.uiMusic = music;
        var values = new Subject<bool>();

        // The second flag sends the id to uiMusic, and no sound factory is needed. The third, the
        // stop flag, is false, yet a false value still stops the music.
        scene.Binder.BindSoundToObservable("theme", values, true, true, false, false, new List<IDisposable>());
        values.OnNext(true);
        values.OnNext(false);

        Assert.Equal(["play theme True", "stop"], music.Log);
    }

    [Fact]
    public void Enablement_plays_at_the_next_enabling_once_when_asked_and_an_inactive_object_plays_and_stops_at_once()
    {
        using var scene = new MvvmScene();
        var sounds = new RecordingSounds();
        scene.Binder.uiSoundFactory = sounds;
        var active = SceneObject.CreateUI(scene.Runtime, "active", scene.Canvas.transform);
        var inactive = SceneObject.CreateUI(scene.Runtime, "inactive", scene.Canvas.transform);
        inactive.SetActive(false);

        // The object is already active, so the bind only creates the sound; it plays at the next
        // enabling, and the third flag limits it to one play.
        scene.Binder.BindSoundToObjectEnablement("open", active, false, false, true, false, false, false, new List<IDisposable>());
        // The object is inactive at the bind, and with the second flag set the sound is played and
        // stopped right there.
        scene.Binder.BindSoundToObjectEnablement("hidden", inactive, false, true, false, false, false, false, new List<IDisposable>());
        Assert.Equal(["create open", "create hidden", "play hidden", "stop hidden"], sounds.Log);

        active.SetActive(false);
        active.SetActive(true);
        active.SetActive(false);
        active.SetActive(true);
        // The object was enabled twice above, but the sound asked to play only once.
        Assert.Equal(1, sounds.Log.Count(l => l == "play open"));
        Assert.Throws<ArgumentException>(() => scene.Binder.BindSoundToObjectEnablement("", active, false, false, false, false, false, false, new List<IDisposable>()));
    }

    [Fact]
    public void A_sound_id_stream_makes_each_sound_once_and_never_asks_again_for_one_that_cannot_be_made()
    {
        using var scene = new MvvmScene();
        var factory = new CountingFactory();
        scene.Binder.uiSoundFactory = factory;
        var ids = new Subject<string?>();

        scene.Binder.BindSound(ids, false, false, new List<IDisposable>());
        // The first "tap" makes the sound and plays it, the second only plays it again: one
        // request and two plays.
        ids.OnNext("tap");
        ids.OnNext("tap");
        // The factory returns null for this id, and the binding must remember that and not ask a
        // second time.
        ids.OnNext("none");
        ids.OnNext("none");
        // An empty id must not reach the factory at all.
        ids.OnNext("");

        Assert.Equal(["tap", "none"], factory.Asked);
        Assert.Equal(2, factory.Plays);
        // Assert.Throws wants the exact type, so a null stream has to give ArgumentException
        // itself and not ArgumentNullException.
        Assert.Equal("observable", Assert.Throws<ArgumentException>(() => scene.Binder.BindSound(null!, false, false, new List<IDisposable>())).Message);
    }

    [Fact]
    public void A_bound_sound_plays_through_the_sound_manager_and_the_headless_back_end()
    {
        using var sound = new SoundScene().Effect("ding", 1f).Start();
        var binder = new TypedBinder { uiSoundFactory = new UISoundFactoryImplementation(sound.Manager) };
        var values = new Subject<bool>();
        // Here the third flag is true, so a false value stops the sound, unlike in the recorder
        // test.
        binder.BindSoundToObservable("ding", values, false, false, true, true, new List<IDisposable>());

        values.OnNext(true);
        // The manager passes the request on to the engine's source during its own step, so the
        // state is read only after one.
        sound.Step();
        Assert.True(Sound.SoundManagerTests.Engine(sound, "ding").isPlaying);
        values.OnNext(false);
        sound.Step();
        Assert.False(Sound.SoundManagerTests.Engine(sound, "ding").isPlaying);
    }

    [Fact]
    public void Images_follow_fills_colours_html_colours_textures_and_paths()
    {
        using var scene = new MvvmScene();
        var image = SceneObject.CreateUI(scene.Runtime, "image", scene.Canvas.transform).AddComponent<Image>();
        var raw = SceneObject.CreateUI(scene.Runtime, "raw", scene.Canvas.transform).AddComponent<RawImage>();
        var fills = new Subject<float>();
        var html = new Subject<string?>();
        var textures = new Subject<Texture?>();
        var paths = new Subject<string?>();
        var container = new List<IDisposable>();
        scene.Binder.BindImageObservableFill(fills, image, container);
        scene.Binder.BindImageObservableHtmlColor(html, image, container);
        // The same stream of textures also feeds the raw image below, so one OnNext tests both.
        scene.Binder.BindImageObservableTexture(textures, image, container);
        scene.Binder.BindImageObservableStringTexture(paths, image, container);
        scene.Binder.BindImageRawToObservableIGameTexture(textures, raw, container);

        fills.OnNext(0.3f);
        html.OnNext("#FF000080");
        Assert.Equal((0.3f, 1f), (image.fillAmount, image.color.r));
        // Text that can't be parsed makes the image transparent; it doesn't keep the red from
        // before.
        html.OnNext("not a colour");
        Assert.Equal(Color.clear, image.color);

        // Starts from a partial rectangle, to show that a new texture resets it to the full one.
        raw.uvRect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        textures.OnNext(new Texture2D("sheet", 8, 4));
        Assert.Equal((8f, "sheet"), (image.sprite!.rect.width, raw.texture!.name));
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), raw.uvRect);
        // A null texture leaves the image's sprite in place, whereas the empty path further down
        // removes it.
        textures.OnNext(null);
        Assert.NotNull(image.sprite);
        paths.OnNext("");
        Assert.Null(image.sprite);
    }

    [Fact]
    public void Scroll_locks_hold_while_any_binding_is_false_and_a_disposed_binding_gives_its_lock_back()
    {
        using var scene = new MvvmScene();
        var scroll = ScrollView(scene);
        var first = new Subject<bool>();
        var second = new Subject<bool>();
        var firstContainer = new List<IDisposable>();
        scene.Binder.BindScrollRectHelpEnable(first, scroll, firstContainer);
        // A second binding on the same scroll view; each keeps a lock of its own.
        scene.Binder.BindScrollRectHelpEnable(second, scroll, new List<IDisposable>());
        scene.Step();

        first.OnNext(false);
        // True from one binding doesn't lift the lock held by the other, so the view stays locked
        // and the drag below has no effect.
        second.OnNext(true);
        Assert.False(scroll.vertical);
        var before = scroll.normalizedPosition;
        scene.Pointer.Drag(new Vector2(400f, 250f), new Vector2(400f, 380f), frames: 6);
        Assert.Equal(before, scroll.normalizedPosition);

        // The first binding never got a true; disposing it is what gives back its lock, and then
        // the same drag moves the content.
        firstContainer.ForEach(d => d.Dispose());
        Assert.True(scroll.vertical);
        scene.Pointer.Drag(new Vector2(400f, 250f), new Vector2(400f, 380f), frames: 6);
        Assert.NotEqual(before, scroll.normalizedPosition);
    }

    [Fact]
    public void Positions_and_selected_items_scroll_smoothly_to_their_target()
    {
        using var scene = new MvvmScene();
        var scroll = ScrollView(scene);
        var positions = new Subject<Vector2>();
        var items = new Subject<int>();
        scene.Binder.BindScrollRectHelpNormalize(positions, scroll, new List<IDisposable>());
        scene.Binder.BindScrollSelectionItem(items, scroll, new Helper(), new List<IDisposable>());
        scene.Step();
        // Vertical position 1 is the top and 0 the bottom, so the way to the target spans the full
        // range.
        scroll.normalizedPosition = new Vector2(0f, 1f);

        // The horizontal part, 0.7, has no effect because the view doesn't scroll sideways, and
        // the position there stays 0.
        positions.OnNext(new Vector2(0.7f, 0f));
        scene.Step(5);
        Assert.InRange(scroll.verticalNormalizedPosition, 0.05f, 0.95f);
        // While it moves to a target, the view is locked against dragging; the lock is gone once
        // it arrives.
        Assert.False(scroll.vertical);
        scene.Step(20);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
        Assert.True(scroll.vertical);

        items.OnNext(1);
        // Item 3 is the one Helper wants scrolled smoothly, and its offset 3 / 12 = 0.25 is the
        // position expected 25 frames later.
        items.OnNext(3);
        scene.Step(25);
        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 3);
    }

    private static ScrollRect ScrollView(MvvmScene scene)
    {
        var view = SceneObject.CreateUI(scene.Runtime, "scroll", scene.Canvas.transform);
        view.rectTransform!.sizeDelta = new Vector2(200f, 200f);
        // Gives the pointer something to hit, so that a drag reaches the scroll view.
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = SceneObject.CreateUI(scene.Runtime, "content", view.transform).rectTransform!;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // Content 1000 high in a view 200 high leaves 800 pixels to scroll; with no overflow a
        // drag would change nothing.
        content.sizeDelta = new Vector2(0f, 1000f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.horizontal = false;
        // Without inertia the content stops with the pointer, so positions can be compared right
        // after a drag.
        scroll.inertia = false;
        return scroll;
    }

    private sealed class Helper : ICollectionControlHelper
    {
        public bool NeedSmoothScroll(ScrollRect scrollRect, int childIndex) => childIndex == 3;

        /// <summary>
        /// Puts each child at a known share of the way, so a test can work out the expected
        /// position from the index.
        /// </summary>
        public Vector2 GetRelativeChildOffset(ScrollRect scrollRect, int childIndex) => new(0f, childIndex / 12f);
    }

    private sealed class CountingFactory : IUISoundFactory
    {
        public List<string> Asked { get; } = new();

        public int Plays { get; set; }

        public IUISound Create(string soundId)
        {
            Asked.Add(soundId);
            // Null for "none" plays the part of a sound that can't be made; every other id gets a
            // sound that adds to the shared Plays.
            return soundId == "none" ? null! : new Counted(this);
        }

        private sealed class Counted(CountingFactory factory) : IUISound
        {
            public void Play() => factory.Plays++;

            public void Stop()
            {
            }

            public void Dispose()
            {
            }
        }
    }
}
