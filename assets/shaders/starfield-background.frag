#version 330
// The menus' vertical gradient, top colour to bottom colour down the screen, with the baked stars ("_BgTex", a cubemap
// sampled by the view direction) added over it.
in vec3 direction;
in vec4 clip;
uniform samplerCube _BgTex;
uniform vec4 _TopColor;
uniform vec4 _BottomColor;
uniform float _StarIntensity;
out vec4 finalColor;

void main()
{
    float height = clamp(clip.y / clip.w * 0.5 + 0.5, 0.0, 1.0);
    vec3 sky = mix(_BottomColor.rgb, _TopColor.rgb, height);
    vec4 stars = texture(_BgTex, normalize(direction));
    finalColor = vec4(sky + stars.rgb * _StarIntensity, 1.0);
}
