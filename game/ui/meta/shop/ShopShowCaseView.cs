using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The hero shop's showcase: five heroes the shop can give, drawn at random from the page's list when bound, each
/// entry at most once and at most one dummy; with fewer heroes the later placements stay empty.
/// </summary>
public sealed class ShopShowCaseView : View<HeroShopPageViewModel>
{
    public const int Placements = 5;

    public DeckImage3D? _image;

    public override void Bind(HeroShopPageViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        if (EngineObject.IsNull(_image))
        {
            throw new InvalidOperationException($"{nameof(ShopShowCaseView)} on {name} has no deck image");
        }

        var work = new List<HeroRef>(viewModel.heroes);
        var dummyPlaced = false;
        for (var index = 0; index < Placements && work.Count > 0; index++)
        {
            var at = Runtime.Random.Range(0, work.Count);
            while (dummyPlaced && work[at].isDummy)
            {
                RemoveAt(work, at);
                if (work.Count == 0)
                {
                    return;
                }

                at = Runtime.Random.Range(0, work.Count);
            }

            var hero = work[at];
            _image!.SetTemplateAtPlacement(index, Runtime.Resources.Load<ObjectTemplate>(hero.modelUI ?? string.Empty));
            RemoveAt(work, at);
            dummyPlaced |= hero.isDummy;
        }
    }

    // Order does not matter: the last entry takes the removed one's place.
    private static void RemoveAt(List<HeroRef> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
