/*
 * Draws list screens from the packaged content and compares them with golden pictures. The virtual
 * list and the carousel share the trial screen, which InitialisedTrial opens, seeds and
 * initialises before a scripted pointer or the carousel's own properties move it to the wanted
 * state. Those two tests also check the list's numbers before the picture, so a wrong position is
 * told apart from a wrong drawing. The tiled layout and the rings need no input and are simply
 * shown.
 */
using System.Numerics;
using Orn.RxMvvm;
using Orn.RxMvvm.Tests;
using Platform.Engine;

namespace Desktop.Tests.Ui.Lists;

[Collection(WindowCollection.Name)]
public sealed class ListGoldenTests
{
    /// <summary>
    /// The order matters: the index picks the card and also gives its level, so index 2 is the
    /// orange Flame at "Level 3".
    /// </summary>
    private static readonly (string Art, string Name, string Rarity)[] Cards =
    [
        ("sword", "Sword", "#9AA5B1"), ("shield", "Shield", "#3A7BD5"), ("flame", "Flame", "#F2994A"),
        ("leaf", "Leaf", "#3FBF5F"), ("crown", "Crown", "#9B51E0"), ("sword", "Blade", "#3A7BD5"), ("shield", "Guard", "#F2994A"),
    ];

    [WindowFact]
    public void A_virtual_list_in_its_masked_viewport_mid_scroll()
    {
        using var screen = new ScreenSession();
        var (trial, pointer) = InitialisedTrial(screen, seed: 7);

        pointer.Click(Centre(trial, "Carousel/InitMe"));
        var list = Centre(trial, "Virtual/Viewport");
        pointer.MoveTo(list);
        pointer.Press();
        // The drag goes 1100 up from the viewport's centre in 40 steps while the button is held,
        // which scrolls towards later items.
        pointer.MoveTo(list + new Vector2(0f, 1100f), 40);
        pointer.Wait(3);
        pointer.Release();
        // The pointer leaves the list, and 30 more frames let the movement after the release play
        // out before the check.
        pointer.MoveTo(Vector2.Zero);
        pointer.Wait(30);

        var virtualList = trial.GetComponentInChildren<VirtualList>()!;
        // A range, not an exact index: it proves the list is well away from its start, while the
        // picture pins down the rest.
        Assert.InRange(virtualList.headIndex, 10, 30);
        screen.AssertLooksLike("list_virtual_mid_scroll");
    }

    [WindowFact]
    public void A_carousel_resting_on_its_third_item()
    {
        using var screen = new ScreenSession();
        var (trial, pointer) = InitialisedTrial(screen, seed: 3);
        pointer.MoveTo(Vector2.Zero);

        var carousel = trial.GetComponentInChildren<AnimatedList>()!;
        // The trial's own children are replaced before the selection is set, so index 2 refers to
        // the Flame card.
        carousel.SetChildren(new CardFactory(screen.Runtime));
        carousel.selectionIndex.Value = 2;
        pointer.Wait(20);

        // Position and index are both compared: the index is what was set, the position shows that
        // the carousel has arrived there within the 20 frames.
        Assert.Equal((2f, 2), (carousel.position, carousel.selectionIndex.Value));
        screen.AssertLooksLike("list_carousel_third_item");
    }

    [WindowFact]
    public void A_tiled_layout_with_a_column_and_a_quad_tile()
    {
        using var screen = new ScreenSession();

        screen.Show("ui/lists/TiledLayoutSample");

        screen.AssertLooksLike("list_tiled_layout");
    }

    [WindowFact]
    public void A_full_and_a_quarter_ring()
    {
        using var screen = new ScreenSession();

        screen.Show("ui/lists/RingSegments");

        screen.AssertLooksLike("list_ring_segments");
    }

    /// <summary>
    /// The list trial screen, its virtual list's item sizes seeded, with its Init button clicked. The window opens first,
    /// so that texts are made with the window's font.
    /// </summary>
    private static (SceneObject Trial, ScriptedPointer Pointer) InitialisedTrial(ScreenSession screen, int seed)
    {
        screen.Window.Open();
        var trial = screen.Show("ui/lists/ListTrial");
        // The seed has to be in place before the Init click below, or the item sizes would differ
        // between runs and the pictures with them.
        trial.GetComponentInChildren<VirtualListTest>()!.random = new Random(seed);
        var pointer = new ScriptedPointer(screen.Runtime);
        screen.Runtime.Step(1f / 60f);
        pointer.Click(Centre(trial, "Virtual/Init"));
        return (trial, pointer);
    }

    /// <summary>The screen point at the centre of the element at the path, from the lower left as pointers report it.</summary>
    private static Vector2 Centre(SceneObject root, string path)
    {
        // The path must exist under the root; a missing element fails here, not as a click that
        // lands nowhere.
        var rect = (RectTransform)root.transform.Find(path)!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre: (0, 0) and
        // (200, 100) give (100, 50).
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Cards with their own art, name and rarity, from the trial's card template.</summary>
    private sealed class CardFactory(Runtime runtime) : ICollectionChildrenFactory
    {
        public int childCount => Cards.Length;

        public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
        {
            var (art, name, rarity) = Cards[index];
            var card = runtime.Resources.Load<ObjectTemplate>("ui/lists/TrialCard")!.Instantiate(parent);
            card.transform.SetSiblingIndex(siblingIndex);
            card.transform.Find("Portrait")!.sceneObject.GetComponent<Image>()!.sprite = runtime.Resources.Load<Sprite>($"pictures/lists/card_{art}");
            // A colour that can't be parsed falls back to white.
            card.transform.Find("Frame")!.sceneObject.GetComponent<Image>()!.color = ColorUtility.TryParseHtmlString(rarity, out var colour) ? colour : Color.white;
            card.transform.Find("Name")!.sceneObject.GetComponent<Text>()!.text = name;
            card.transform.Find("Level")!.sceneObject.GetComponent<Text>()!.text = $"Level {index + 1}";
            return new StubDisposableSceneObject(card);
        }

        /// <summary>
        /// The carousel takes its children through Create alone in this test; a call to either of
        /// the next two methods fails loudly.
        /// </summary>
        public ObjectTemplate LoadPrototype(int index) => throw new NotSupportedException();

        public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotSupportedException();
    }
}
