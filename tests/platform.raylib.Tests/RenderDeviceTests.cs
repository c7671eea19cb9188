/*
 * Checks the render device directly: the error for a shader variant that does not compile, and the
 * making and releasing of render textures. Both tests open the session themselves, because they
 * use the device without capturing a frame.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class RenderDeviceTests
{
    [WindowFact]
    public void A_variant_the_driver_rejects_fails_with_the_shader_the_pass_and_the_drivers_message()
    {
        using var session = new WindowSession();
        session.Open();
        var material = new Material(Shader.Find("Tests/Broken")!);
        var rendering = session.Runtime.Rendering;

        // Without the keyword the same draw must succeed, which pins the later failure on the
        // _BREAK variant.
        rendering.Draw(BuiltinMeshes.quad, 0, Matrix4x4.Identity, material, 0);
        material.EnableKeyword("_BREAK");
        var error = Assert.Throws<ShaderCompileException>(() => rendering.Draw(BuiltinMeshes.quad, 0, Matrix4x4.Identity, material, 0));

        Assert.StartsWith("Shader \"Tests/Broken\" pass \"ForwardLit\" with _BREAK did not compile: ", error.Message);
        // The search starts at the first ": ", past the test's own prefix, so the word has to come
        // from the driver's text; its case may differ between drivers.
        Assert.Contains("error", error.Message[error.Message.IndexOf(": ", StringComparison.Ordinal)..], StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void Render_textures_of_every_format_are_made_and_released_on_the_device()
    {
        using var session = new WindowSession();
        session.Open();
        var textures = new[]
        {
            new RenderTexture(64, 32, 24, RenderTextureFormat.ARGB32),
            new RenderTexture(64, 32, 0, RenderTextureFormat.R8),
            new RenderTexture(64, 32, 16, RenderTextureFormat.RFloat) { antiAliasing = 4 },
            new RenderTexture(64, 32, 24, RenderTextureFormat.Depth),
        };

        Assert.All(textures, t => Assert.True(t.Create(), $"{t.format} was not created"));
        // One pixel wider than the limit, so Create must report failure by its result, not by
        // throwing.
        Assert.False(new RenderTexture(Graphics.maxTextureSize + 1, 4, 0).Create());
        foreach (var texture in textures)
        {
            texture.Release();
        }

        Assert.All(textures, t => Assert.False(t.IsCreated()));
        // The one entry belongs to the oversized texture; the others must be made and released
        // silently.
        Assert.Single(session.Log);
    }
}
