#version 330
// The quad's chunk of the atlas in the flare's tint, added onto the picture.
in vec2 uv;
in vec4 tint;
uniform sampler2D _FlareTex;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(_FlareTex, uv);
    finalColor = vec4(texel.rgb * tint.rgb, texel.a * tint.a);
}
