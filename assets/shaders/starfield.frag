#version 330
// Stars on the faces of a cube seen from its centre: each face is a grid of cells, a share of which (the density) holds
// one star at a random spot with a random brightness and tint; a finer grid adds faint ones. Alpha is the star's light.
in vec3 worldPosition;
in vec2 uv;
uniform vec4 _WorldSpaceCameraPos;
uniform float _StarDensity;
uniform float _StarCells;
out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}

float face(vec3 d)
{
    vec3 a = abs(d);
    if (a.x >= a.y && a.x >= a.z) return d.x > 0.0 ? 0.0 : 1.0;
    if (a.y >= a.z) return d.y > 0.0 ? 2.0 : 3.0;
    return d.z > 0.0 ? 4.0 : 5.0;
}

vec3 stars(vec2 at, float cells, float density, float faceId, float radius)
{
    vec2 cell = floor(at * cells);
    vec3 seed = vec3(cell, faceId * 17.0 + cells);
    if (hash(seed) > density)
    {
        return vec3(0.0);
    }
    vec2 spot = (cell + 0.2 + 0.6 * vec2(hash(seed + 1.0), hash(seed + 2.0))) / cells;
    float dist = length((at - spot) * cells);
    float light = smoothstep(radius, 0.0, dist) * (0.35 + 0.65 * hash(seed + 3.0));
    float tint = hash(seed + 4.0);
    vec3 colour = tint < 0.2 ? vec3(1.0, 0.85, 0.65) : (tint < 0.45 ? vec3(0.7, 0.8, 1.0) : vec3(1.0));
    return colour * light;
}

void main()
{
    float faceId = face(worldPosition - _WorldSpaceCameraPos.xyz);
    vec3 light = stars(uv, _StarCells, _StarDensity, faceId, 0.16) + 0.55 * stars(uv, _StarCells * 2.5, _StarDensity, faceId, 0.22);
    light = min(light, vec3(1.0));
    finalColor = vec4(light, max(light.r, max(light.g, light.b)));
}
