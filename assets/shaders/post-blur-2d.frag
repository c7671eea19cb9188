#version 330
// A horizontal and a vertical 7-tap Gaussian in one pass: 3 by 3 bilinear fetches along "offsets" (a step per axis in
// the source cell's own 0-to-1 units), each weighted by the product of the two one-axis weights.
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 offsets;
out vec4 finalColor;

void main()
{
    vec2 step = offsets.xy * _MainTex_ST.xy * 1.3333;
    vec2 lo = _MainTex_ST.zw;
    vec2 hi = _MainTex_ST.zw + _MainTex_ST.xy;
    vec3 weights = vec3(0.3529, 0.2941, 0.3529);
    vec4 sum = vec4(0.0);
    for (int y = 0; y < 3; y++)
    {
        float v = clamp(uv.y + step.y * float(y - 1), lo.y, hi.y);
        for (int x = 0; x < 3; x++)
        {
            sum += texture(_MainTex, vec2(clamp(uv.x + step.x * float(x - 1), lo.x, hi.x), v)) * (weights[x] * weights[y]);
        }
    }

    finalColor = sum;
}
