/*
 * Checks the text the safe-area info view puts in its label. Two steps with no camera must leave
 * just the preset provider's text; a camera assigned afterwards and a direct call to UpdateInfo
 * must add the screen rectangle.
 */
using Platform.Engine;
using Trn.Packages.CanvasTools;
using static Game.Tests.Ui.Root.Device.PresetsScene;

namespace Game.Tests.Ui.Root.Device;

[Collection(CanvasPresetsCollection.Name)]
public class SafeAreaInfoViewTests
{
    [Fact]
    public void The_labels_show_the_providers_text_and_with_a_camera_the_screen_rects_of_the_chosen_elements()
    {
        using var scene = new PresetsScene(1000, 500, Table(SizeReferences.height, SizePreset(2, 1, 500, 100)));
        var label = scene.Element("Label").sceneObject.AddComponent<Text>();
        var view = scene.Element("Info").sceneObject.AddComponent<SafeAreaInfoView>();
        view.infoLabel = label;
        view.unsafeAreaTransform = scene.CanvasObject.rectTransform;
        scene.Step(2);

        Assert.Equal(CanvasScalerAdvancedPresetsProvider.GetInfoString(), label.text);

        var camera = new SceneObject(scene.Runtime, "Camera").AddComponent<Camera>();
        camera.orthographic = true;
        view.mainCam = camera;
        view.UpdateInfo();

        // Only unsafeAreaTransform was assigned, so one rectangle line follows the provider's text
        // and the safe-area line is absent. The match stops at the parenthesis, leaving the
        // coordinates unchecked.
        Assert.StartsWith(CanvasScalerAdvancedPresetsProvider.GetInfoString() + Environment.NewLine + "Unsafe area rect: (", label.text);
        Assert.DoesNotContain("Safe area rect", label.text);
    }
}
