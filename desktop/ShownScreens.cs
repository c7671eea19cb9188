using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Desktop;

/// <summary>The screens the root views show now, by name (the main menu is "LandingScreen").</summary>
public static class ShownScreens
{
    public const string MainMenu = "LandingScreen";

    public static IEnumerable<string> Names(Runtime runtime)
    {
        foreach (var view in runtime.Scene.FindObjectsOfType<RootView>())
        {
            var background = view.canvasBackground!.transform;
            for (var i = 0; i < background.childCount; i++)
            {
                yield return background.GetChild(i).sceneObject.name;
            }
        }
    }
}
