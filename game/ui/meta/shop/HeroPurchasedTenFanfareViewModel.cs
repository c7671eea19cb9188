/*
 * Turns up to ten heroes into view models and gives each a fixed, separately bindable slot. The
 * constructor fills _heroes in list order, and the slot properties only read it by index, so the
 * order of the incoming list decides who stands in the centre. The array is not written after
 * construction, so a slot keeps its hero or its null.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The reveal of ten drawn heroes: the first in the centre, the next nine on the sides; slots past the list stay empty.</summary>
public sealed class HeroPurchasedTenFanfareViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    /// <summary>
    /// Its length is also the limit on how many heroes are taken.
    /// </summary>
    private readonly IHeroBasicViewModel?[] _heroes = new IHeroBasicViewModel?[10];

    public HeroPurchasedTenFanfareViewModel(IEnumerable<HeroRef> heroesList, DialogsStack stack, HeroBasicViewModelFactory heroFactory)
    {
        ArgumentNullException.ThrowIfNull(heroesList);
        ArgumentNullException.ThrowIfNull(heroFactory);
        dialogsStack = stack;
        var index = 0;
        // Twelve heroes give the first ten; three fill indexes 0 to 2 and leave 3 to 9 null.
        foreach (var hero in heroesList.Take(_heroes.Length))
        {
            _heroes[index++] = heroFactory(hero, Observable.Return(false)).AddTo(this);
        }

        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    /// <summary>
    /// Null only when the list was empty.
    /// </summary>
    [ViewBindable]
    public IHeroBasicViewModel? heroCenter => _heroes[0];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide1 => _heroes[1];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide2 => _heroes[2];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide3 => _heroes[3];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide4 => _heroes[4];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide5 => _heroes[5];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide6 => _heroes[6];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide7 => _heroes[7];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide8 => _heroes[8];

    [ViewBindable]
    public IHeroBasicViewModel? heroSide9 => _heroes[9];

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
