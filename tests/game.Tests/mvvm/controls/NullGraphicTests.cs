/*
 * Checks that a NullGraphic's mesh stays without vertices before and after a change of colour and
 * size, while its Raycast still accepts a point inside its rect.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class NullGraphicTests
{
    [Fact]
    public void It_never_adds_vertices_whatever_its_colour_or_size_yet_takes_pointer_hits()
    {
        using var scene = new MvvmScene();
        var graphicObject = SceneObject.CreateUI(scene.Runtime, "Null", scene.Canvas.transform);
        var graphic = graphicObject.AddComponent<NullGraphic>();
        scene.Step();
        Assert.Equal(0, graphic.mesh.currentVertCount);

        graphic.color = Color.red;
        graphic.rectTransform.sizeDelta = new Vector2(300f, 40f);
        // Gives the graphic a frame to rebuild after the changes, so the second count is not just
        // the earlier result.
        scene.Step();

        Assert.Equal(0, graphic.mesh.currentVertCount);
        Assert.True(graphic.Raycast(new Vector2(400f, 300f), null));
    }
}
