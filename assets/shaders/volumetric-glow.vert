#version 330
// A glow rectangle's rim vertices move out from their sides by the glow size: within the glow's plane, or, when the
// plane does not restrict them, across the camera's view ray through the vertex (found with the inverse view-projection).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec4 vertexTangent;
in vec2 vertexTexCoord2;
uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform mat4 ENGINE_MATRIX_I_VP;
out vec4 color;

vec3 outward(vec3 side, vec3 normal, vec3 ray, bool inPlane)
{
    vec3 out_ = cross(side, normal);
    if (!inPlane)
    {
        out_ -= dot(out_, ray) * ray;
    }
    float length2 = dot(out_, out_);
    return length2 > 1e-10 ? out_ * inversesqrt(length2) : vec3(0.0);
}

void main()
{
    vec3 normal = vec3(vertexTexCoord.xy, vertexTexCoord2.x);
    bool inPlane = vertexTexCoord2.y > 0.5;
    vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
    vec4 clip = matProjection * matView * vec4(world, 1.0);
    vec2 ndc = clip.xy / max(abs(clip.w), 1e-6);
    vec4 near = ENGINE_MATRIX_I_VP * vec4(ndc, -1.0, 1.0);
    vec4 far = ENGINE_MATRIX_I_VP * vec4(ndc, 1.0, 1.0);
    vec3 ray = normalize(far.xyz / far.w - near.xyz / near.w);
    vec3 offset = vec3(0.0);
    if (dot(vertexTangent.xyz, vertexTangent.xyz) > 0.0)
    {
        offset += outward(vertexTangent.xyz, normal, ray, inPlane);
    }
    if (dot(vertexNormal, vertexNormal) > 0.0)
    {
        offset += outward(vertexNormal, normal, ray, inPlane);
    }
    world += offset * vertexTangent.w;
    color = vertexColor;
    gl_Position = matProjection * matView * vec4(world, 1.0);
}
