#version 330
// A flare quad: its centre and tint come from the lookup texture's column (row 0 and row 1), its corner offset (turned
// already) is added in view space, so the quad faces the camera at world size. How much of the source the depth image
// lets through is read by the fragments (see flare.frag), at the centre this passes on; here the quad fades out towards
// the view's edges and within the falloff distance of the camera. A flare behind the camera or faded out altogether
// leaves the view.
#include "flare-depth.glsl"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
layout(location = 5) in vec4 positionLookup;
layout(location = 8) in vec4 tintLookup;
uniform sampler2D _FlareCoordsTex;
uniform mat4 _ViewMatrix;
uniform vec4 _UVConstOffset;
uniform float _FalloffDistanceFactor;
out vec2 uv;
out vec4 tint;
flat out vec4 centre;

void main()
{
    vec4 source = textureLod(_FlareCoordsTex, positionLookup.xy + _UVConstOffset.xy, 0.0);
    tint = textureLod(_FlareCoordsTex, tintLookup.xy + _UVConstOffset.xy, 0.0);
    uv = vertexTexCoord;

    vec4 centreView = _ViewMatrix * vec4(source.xyz, 1.0);
    vec4 centreClip = _ProjectionMatrix * centreView;
    float faded = 0.0;
    centre = vec4(0.0);
    if (centreClip.w > 0.0)
    {
        vec3 ndc = centreClip.xyz / centreClip.w;
        float depth = eyeDistance(ndc.z * 0.5 + 0.5);
        float edge = clamp((1.0 - max(abs(ndc.x), abs(ndc.y))) * 12.0, 0.0, 1.0);
        float far = eyeDistance(1.0);
        float falloff = clamp(depth / far * _FalloffDistanceFactor, 0.0, 1.0);
        faded = edge * falloff;
        centre = vec4(ndc.xy * 0.5 + 0.5, depth, faded);
    }

    gl_Position = faded > 0.0 ? _ProjectionMatrix * (centreView + vec4(vertexPosition.xy, 0.0, 0.0)) : vec4(2.0, 2.0, 2.0, 1.0);
}
