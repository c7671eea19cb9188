using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// A flat-coloured shader lit by one fixed directional light, until the scene has lights of its own; uses the
/// attribute and uniform names Raylib binds by default (mvp, matNormal, colDiffuse).
/// </summary>
internal static class LitShader
{
    /// <summary>The direction the light travels: down, forward and to the right, so the faces of a box differ.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.45 + 0.55 * diffuse), colDiffuse.a);
        }
        """;

    /// <summary>Compiles the shader; null, with a warning logged, when the driver rejects it.</summary>
    public static Shader? Load()
    {
        var shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.LogWarning("The OpenGL driver rejected the lit shader: primitives are drawn unlit");
            return null;
        }

        SetShaderValue(shader, GetShaderLocation(shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
        return shader;
    }
}
