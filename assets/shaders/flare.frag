#version 330
// The quad's chunk of the atlas in the flare's tint, added onto the picture as far as the source is seen (see flare.vert).
in vec2 uv;
in vec4 tint;
flat in float seen;
uniform sampler2D _FlareTex;
out vec4 finalColor;

void main()
{
    // A clear texel adds nothing: most of a chunk is clear, and its fragments stop here.
    vec4 texel = texture(_FlareTex, uv);
    if (texel.a <= 0.0)
    {
        discard;
    }

    finalColor = vec4(texel.rgb * tint.rgb, texel.a * (tint.a * seen));
}
