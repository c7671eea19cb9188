/*
 * Draws the cheats window with a handful of made-up cheats and compares it with a golden picture.
 * The cheats go through a provider into a scope that builds the view tree, while a second scope
 * supplies the view models for their parameters. The window joins the two and is shown as a dialog
 * of a root view. Stubs at the end stand in for the texts and the hero entity, so no game data is
 * needed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reactive.Linq;
using Orn.Localization;
using Platform.Engine;
using Trn.Cheats;
using Trn.Cheats.Mvvm;
using Trn.Game.Cheats;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Desktop.Tests.Cheats;

[Collection(WindowCollection.Name)]
public sealed class CheatsWindowTests
{
    [WindowFact]
    public void The_cheats_window_lists_every_cheat_with_a_bookmarked_one_and_an_editor_of_each_kind()
    {
        using var screen = new ScreenSession();
        screen.Binder.localization = new NoTexts();
        var sky = Texture2D.FromPixels("Night sky", 1, 1, [20, 33, 61, 255]);
        var knight = new GoldenHeroRef("knight");
        // Commands do nothing, as only their rows are drawn. The hero cheat's info text is built
        // from its current values: knight and 3 give "3 × knight".
        ICheatItem[] cheats =
        [
            new CheatBuilder().Configure("Spawn hero", "Battle").AddParam<GoldenHeroRef?>("hero", knight).AddParam("count", 3, 1, 3, 5)
                .WithUserInfo((hero, count) => $"{count} × {hero?.id.id}").BuildCommand((_, _) => { }),
            new CheatBuilder().Configure("Game speed", "Battle").AddParam("speed", 1.5f).BuildCommand(_ => { }),
            new CheatBuilder().Configure("Invincible", "Battle").AddParam("on", true).BuildCommand(_ => { }),
            new CheatBuilder().Configure("Rename", "Meta.Profile").AddParam("nickname", "Player").BuildCommand(_ => { }),
            new CheatBuilder().Configure("Skybox", "Meta").AddParam<Texture2D?>("texture", sky, sky).BuildCommand(_ => { }),
            new CheatBuilder().Configure("Win", "Battle").BuildCommand(() => { }),
        ];
        ReferenceInitializer.Init();
        using var scope = new CheatsScopeBuilder().Build(new Items(cheats));
        // The reference holds the same knight that the hero parameter starts with, keyed by its
        // own id.
        using var mvvm = new CheatsMvvmScopeBuilder().Build(new Reference(new Dictionary<EntityRefId, EntityRef> { [knight.id] = knight }, "golden"), null, null, null);
        var tree = scope.viewTree;
        // First throws when no cheat has this name, so renaming the cheat above means changing it
        // here too.
        tree.SetBookmarked(tree.TraverseDepthFirst().First(id => tree.GetName(id) == "Spawn hero"), true);
        using var window = new CheatsWindow(tree, mvvm.treeViewModelFactory, "cheats/CheatsWindow");
        window.tree.displayAsList.Value = true;
        using var root = new RootViewModel(3000);
        using var rootView = screen.Binder.CreateChild(root, null, _ => "ui/Root");

        // The returned task is dropped rather than awaited, because the dialog has to stay open
        // while the picture is taken.
        _ = root.ShowDialog(window, false, CancellationToken.None);

        // Enough frames for the root's Back button to fade to its disabled colour.
        screen.AssertLooksLike("cheats_window", frames: 40);
    }

    private sealed class Items(IEnumerable<ICheatItem> items) : ICheatItemProvider
    {
        IObservable<IEnumerable<ICheatItem>> ICheatItemProvider.items => Observable.Return(items);
    }

    /// <summary>A localization without texts: option keys show as themselves.</summary>
    private sealed class NoTexts : ILocalization
    {
        /// <summary>
        /// Subscribers are discarded, which is enough because these strings never change.
        /// </summary>
        public event Action? stringsChanged
        {
            add { }
            remove { }
        }

        public Locale locale => default;

        public bool TryGetString(LocalizedStringId id, [MaybeNullWhen(false)] out string value)
        {
            value = null;
            return false;
        }

        public bool Contains(LocalizedStringId id) => false;

        /// <summary>
        /// Callers must try TryGetString first and fall back on the key; one that asks straight for
        /// a string fails here with the id in the exception.
        /// </summary>
        public string GetString(LocalizedStringId id) => throw new LocalizationEntryNotFoundException(id.id, id.context ?? string.Empty, locale, null);
    }

    private sealed class GoldenHeroRef : EntityRef
    {
        public GoldenHeroRef(string id)
        {
            this.id = new EntityRefId(id);
        }
    }
}
