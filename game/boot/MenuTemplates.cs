using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;

namespace Trn.Ost;

/// <summary>
/// The templates of the main menu's first show, each made once behind the loading screen and destroyed at once: a
/// process's first instance of a template meets its components' types and code for the first time, and reads its
/// sprites, which the main menu's first frame paid for.
/// </summary>
public static class MenuTemplates
{
    /// <summary>The view models of the main menu's views; each view's template is named after its view model.</summary>
    public static readonly IReadOnlyList<Type> ViewModels =
    [
        typeof(LandingScreenViewModel), typeof(HomePageViewModel), typeof(MissionMapViewModel), typeof(TopPanelViewModel), typeof(TopBarPlayerViewModel),
        typeof(CurrencyBarViewModel), typeof(NotifyBadgeViewModel), typeof(BottomPanelViewModel), typeof(DebugViewModel),
    ];

    /// <summary>
    /// Makes and wakes one instance of the template under an object of its own, then destroys it, all in this call, so
    /// nothing of it is laid out or drawn; gives the textures it showed. A missing template gives none; on the main thread.
    /// </summary>
    public static IReadOnlyList<Texture> Rehearse(Runtime runtime, string template)
    {
        if (runtime.Resources.Load<ObjectTemplate>(template) is not { } found)
        {
            return [];
        }

        var holder = new SceneObject(runtime, nameof(MenuTemplates));
        holder.SetActive(false);
        try
        {
            var instance = found.Instantiate(holder.transform);
            holder.SetActive(true);
            return instance.GetComponentsInChildren<Graphic>(includeInactive: true).Select(static graphic => graphic.mainTexture).Distinct().ToList();
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }
}
