#version 330
// Darkens what lies below: the blob's colour tinted by "_ShadowParams" (rgb), its opacity by the texture, the fade with
// the height and the strength (a); drawn with multiplying blending.
in vec3 blob;
uniform sampler2D _MainTex;
uniform vec4 _ShadowParams;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(_MainTex, blob.xy);
    float alpha = clamp(texel.a * blob.z * _ShadowParams.a, 0.0, 1.0);
    finalColor = vec4(texel.rgb * _ShadowParams.rgb * alpha, alpha);
}
