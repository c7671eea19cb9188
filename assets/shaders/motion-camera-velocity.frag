#version 330
// The camera's motion at each pixel: the point under it from the depth image, back through last frame's view-projection.
// Velocity in screen units is stored as 0.5 + 4 × velocity in red and green.
in vec2 screenUv;
uniform sampler2D _CameraDepthTexture;
uniform vec4 _CameraDepthTexture_ST;
uniform mat4 _ToPrevViewProjCombined;
out vec4 finalColor;

void main()
{
    // The depth texel under the pixel, unfiltered: depths across an edge do not blend into a point on neither side.
    ivec2 size = textureSize(_CameraDepthTexture, 0);
    ivec2 texel = clamp(ivec2((screenUv * _CameraDepthTexture_ST.xy + _CameraDepthTexture_ST.zw) * vec2(size)), ivec2(0), size - ivec2(1));
    float depth = texelFetch(_CameraDepthTexture, texel, 0).r;
    vec4 now = vec4(screenUv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec4 before = _ToPrevViewProjCombined * now;
    vec2 velocity = (now.xy - before.xy / before.w) * 0.5;
    finalColor = vec4(clamp(velocity * 4.0 + 0.5, 0.0, 1.0), 0.5, 1.0);
}
