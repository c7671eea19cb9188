/*
 * Feeds OpenGL version and shading language texts to GraphicsDeviceNames.ApplyVersion and checks
 * the fields it fills in on a fresh EngineSystemInfo.
 */
using Platform.Engine;

namespace Platform.Raylib.Tests;

public class GraphicsDeviceNamesTests
{
    /// <summary>
    /// The shader level is the language version without its point, so 4.60 gives 46 and ES 3.20
    /// gives 32. Desktop version texts gain an "OpenGL " prefix, which the ES texts already carry.
    /// Compute support is expected for 4.6 and ES 3.2, but not for 3.3 or ES 3.0.
    /// </summary>
    [Theory]
    [InlineData("3.3 (Core Profile) Mesa 24.2.8", "3.30", GraphicsDeviceType.OpenGLCore, "OpenGL 3.3 (Core Profile) Mesa 24.2.8", 33, false)]
    [InlineData("4.6.0 NVIDIA 550.54", "4.60 NVIDIA", GraphicsDeviceType.OpenGLCore, "OpenGL 4.6.0 NVIDIA 550.54", 46, true)]
    [InlineData("OpenGL ES 3.2 Mesa 24.2.8", "OpenGL ES GLSL ES 3.20", GraphicsDeviceType.OpenGLES3, "OpenGL ES 3.2 Mesa 24.2.8", 32, true)]
    [InlineData("OpenGL ES 3.0 V@415.0", "OpenGL ES GLSL ES 3.00", GraphicsDeviceType.OpenGLES3, "OpenGL ES 3.0 V@415.0", 30, false)]
    public void The_version_texts_give_the_api_its_shading_level_and_compute_support(
        string version, string glsl, GraphicsDeviceType type, string versionText, int shaderLevel, bool compute)
    {
        var info = new EngineSystemInfo();

        GraphicsDeviceNames.ApplyVersion(info, version, glsl);

        Assert.Equal((type, versionText, shaderLevel, compute), (info.graphicsDeviceType, info.graphicsDeviceVersion, info.graphicsShaderLevel, info.supportsComputeShaders));
        Assert.Equal(NPOTSupport.Full, info.npotSupport);
        Assert.False(info.usesReversedZBuffer);
    }
}
