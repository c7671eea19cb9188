// A horizontal and a vertical 7-tap Gaussian in one pass: 3 by 3 bilinear fetches along "offsets" (a step per axis in
// the source cell's own 0-to-1 units, kept inside the cell "st" gives), each weighted by the product of the two one-axis
// weights.
vec4 blur2D(sampler2D source, vec2 uv, vec4 st, vec2 offsets)
{
    vec2 step = offsets * st.xy * 1.3333;
    vec2 lo = st.zw;
    vec2 hi = st.zw + st.xy;
    vec3 weights = vec3(0.3529, 0.2941, 0.3529);
    vec4 sum = vec4(0.0);
    for (int y = 0; y < 3; y++)
    {
        float v = clamp(uv.y + step.y * float(y - 1), lo.y, hi.y);
        for (int x = 0; x < 3; x++)
        {
            sum += texture(source, vec2(clamp(uv.x + step.x * float(x - 1), lo.x, hi.x), v)) * (weights[x] * weights[y]);
        }
    }

    return sum;
}
