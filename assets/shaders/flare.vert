#version 330
// A flare quad: its centre and tint come from the lookup texture's column (row 0 and row 1), its corner offset (turned
// already) is added in view space, so the quad faces the camera at world size. The quad fades out towards the view's
// edges and within the falloff distance of the camera, and by how much of the source the depth image lets through: five
// taps around the centre, each a fifth where the scene there lies no nearer than the source. Read once for each corner
// rather than by every fragment: the driver waits for the scene's drawing before the flares either way. A flare behind
// the camera or faded out altogether leaves the view.
#include "flare-depth.glsl"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
layout(location = 5) in vec4 positionLookup;
layout(location = 8) in vec4 tintLookup;
uniform sampler2D _FlareCoordsTex;
uniform sampler2D _CameraDepthTexture;
uniform mat4 _ViewMatrix;
uniform vec4 _UVConstOffset;
uniform float _FalloffDistanceFactor;
out vec2 uv;
out vec4 tint;
flat out float seen;

float seenAt(vec2 centre, float depth)
{
    float slack = 0.05 + depth * 0.02;
    vec2 pixel = 1.0 / vec2(textureSize(_CameraDepthTexture, 0));
    vec2 taps[5] = vec2[](vec2(0.0), vec2(3.0, 0.0), vec2(-3.0, 0.0), vec2(0.0, 3.0), vec2(0.0, -3.0));
    float amount = 0.0;
    for (int i = 0; i < 5; i++)
    {
        float scene = eyeDistance(textureLod(_CameraDepthTexture, centre + taps[i] * pixel, 0.0).r);
        amount += scene + slack >= depth ? 0.2 : 0.0;
    }

    return amount;
}

void main()
{
    vec4 source = textureLod(_FlareCoordsTex, positionLookup.xy + _UVConstOffset.xy, 0.0);
    tint = textureLod(_FlareCoordsTex, tintLookup.xy + _UVConstOffset.xy, 0.0);
    uv = vertexTexCoord;

    vec4 centreView = _ViewMatrix * vec4(source.xyz, 1.0);
    vec4 centreClip = _ProjectionMatrix * centreView;
    float faded = 0.0;
    seen = 0.0;
    if (centreClip.w > 0.0)
    {
        vec3 ndc = centreClip.xyz / centreClip.w;
        float depth = eyeDistance(ndc.z * 0.5 + 0.5);
        float edge = clamp((1.0 - max(abs(ndc.x), abs(ndc.y))) * 12.0, 0.0, 1.0);
        float far = eyeDistance(1.0);
        float falloff = clamp(depth / far * _FalloffDistanceFactor, 0.0, 1.0);
        faded = edge * falloff;
        seen = faded > 0.0 ? seenAt(ndc.xy * 0.5 + 0.5, depth) * faded : 0.0;
    }

    gl_Position = faded > 0.0 ? _ProjectionMatrix * (centreView + vec4(vertexPosition.xy, 0.0, 0.0)) : vec4(2.0, 2.0, 2.0, 1.0);
}
