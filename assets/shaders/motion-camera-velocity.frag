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
    float depth = texture(_CameraDepthTexture, screenUv * _CameraDepthTexture_ST.xy + _CameraDepthTexture_ST.zw).r;
    vec4 now = vec4(screenUv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec4 before = _ToPrevViewProjCombined * now;
    vec2 velocity = (now.xy - before.xy / before.w) * 0.5;
    finalColor = vec4(clamp(velocity * 4.0 + 0.5, 0.0, 1.0), 0.5, 1.0);
}
