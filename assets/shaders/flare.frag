#version 330
// The quad's chunk of the atlas in the flare's tint, added onto the picture as far as the source is seen: five taps of
// the depth image around the centre (see flare.vert), each a fifth where the scene there lies no nearer than the source.
// Read here, not by the vertices: the software rasterizer would wait for the scene's drawing to end before it could
// place them.
#include "flare-depth.glsl"
in vec2 uv;
in vec4 tint;
flat in vec4 centre;
uniform sampler2D _FlareTex;
uniform sampler2D _CameraDepthTexture;
out vec4 finalColor;

void main()
{
    // A clear texel adds nothing whatever the depth says: most of a chunk is clear, and its fragments stop here.
    vec4 texel = texture(_FlareTex, uv);
    if (texel.a <= 0.0)
    {
        discard;
    }

    float depth = centre.z;
    float slack = 0.05 + depth * 0.02;
    vec2 pixel = 1.0 / vec2(textureSize(_CameraDepthTexture, 0));
    vec2 taps[5] = vec2[](vec2(0.0), vec2(3.0, 0.0), vec2(-3.0, 0.0), vec2(0.0, 3.0), vec2(0.0, -3.0));
    float seen = 0.0;
    for (int i = 0; i < 5; i++)
    {
        float scene = eyeDistance(textureLod(_CameraDepthTexture, centre.xy + taps[i] * pixel, 0.0).r);
        seen += scene + slack >= depth ? 0.2 : 0.0;
    }

    seen *= centre.w;
    finalColor = vec4(texel.rgb * tint.rgb, texel.a * (tint.a * seen));
}
