#version 330
// A flare quad: its centre and tint come from the lookup texture's column (row 0 and row 1), its corner offset (turned
// already) is added in view space, so the quad faces the camera at world size. The depth image at the centre decides
// how much of the source is seen; flares close to the camera fade out within the falloff distance.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
layout(location = 5) in vec4 positionLookup;
layout(location = 8) in vec4 tintLookup;
uniform sampler2D _FlareCoordsTex;
uniform sampler2D _CameraDepthTexture;
uniform mat4 _ViewMatrix;
uniform mat4 _ProjectionMatrix;
uniform vec4 _UVConstOffset;
uniform float _FalloffDistanceFactor;
out vec2 uv;
out vec4 tint;

// Distance from the camera of a window depth (0 near, 1 far) through the projection.
float eyeDistance(float windowDepth)
{
    float ndc = windowDepth * 2.0 - 1.0;
    float a = _ProjectionMatrix[2][2];
    float b = _ProjectionMatrix[3][2];
    bool orthographic = abs(_ProjectionMatrix[2][3]) < 0.5;
    return orthographic ? (b - ndc) / a : b / (ndc + a);
}

void main()
{
    vec4 source = textureLod(_FlareCoordsTex, positionLookup.xy + _UVConstOffset.xy, 0.0);
    tint = textureLod(_FlareCoordsTex, tintLookup.xy + _UVConstOffset.xy, 0.0);
    uv = vertexTexCoord;

    vec4 centreView = _ViewMatrix * vec4(source.xyz, 1.0);
    vec4 centreClip = _ProjectionMatrix * centreView;
    float seen = 0.0;
    if (centreClip.w > 0.0)
    {
        vec3 ndc = centreClip.xyz / centreClip.w;
        vec2 screen = ndc.xy * 0.5 + 0.5;
        float depth = eyeDistance(ndc.z * 0.5 + 0.5);
        float slack = 0.05 + depth * 0.02;
        vec2 texel = 1.0 / vec2(textureSize(_CameraDepthTexture, 0));
        vec2 taps[5] = vec2[](vec2(0.0), vec2(3.0, 0.0), vec2(-3.0, 0.0), vec2(0.0, 3.0), vec2(0.0, -3.0));
        for (int i = 0; i < 5; i++)
        {
            float scene = eyeDistance(textureLod(_CameraDepthTexture, screen + taps[i] * texel, 0.0).r);
            seen += scene + slack >= depth ? 0.2 : 0.0;
        }

        float edge = clamp((1.0 - max(abs(ndc.x), abs(ndc.y))) * 12.0, 0.0, 1.0);
        float far = eyeDistance(1.0);
        float falloff = clamp(depth / far * _FalloffDistanceFactor, 0.0, 1.0);
        seen *= edge * falloff;
    }

    tint.a *= seen;
    // A hidden flare leaves the view altogether.
    gl_Position = seen > 0.0 ? _ProjectionMatrix * (centreView + vec4(vertexPosition.xy, 0.0, 0.0)) : vec4(2.0, 2.0, 2.0, 1.0);
}
