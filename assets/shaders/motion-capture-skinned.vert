#version 330
// A baked skinned copy's motion: where each vertex is now and where it was a frame before (kept in its tangent).
// Stretching moves the vertices that face away from the motion back to where they were.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexTangent;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 _PREV_MVP;
out vec4 nowClip;
out vec4 beforeClip;

void main()
{
    vec3 previous = vertexTangent.xyz;
    nowClip = mvp * vec4(vertexPosition, 1.0);
    beforeClip = _PREV_MVP * vec4(previous, 1.0);
    vec4 position = nowClip;
#ifdef MOTION_BLUR_STRETCH_GEOMETRY_ON
    vec2 motion = nowClip.xy / nowClip.w - beforeClip.xy / beforeClip.w;
    vec3 normal = mat3(matView) * mat3(matModel) * vertexNormal;
    if (dot(normal.xy, motion) < 0.0)
    {
        position = beforeClip;
    }
#endif
    gl_Position = position;
}
