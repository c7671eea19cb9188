// Distance from the camera of a window depth (0 near, 1 far) through the flare's projection, for its stages.
uniform mat4 _ProjectionMatrix;

float eyeDistance(float windowDepth)
{
    float ndc = windowDepth * 2.0 - 1.0;
    float a = _ProjectionMatrix[2][2];
    float b = _ProjectionMatrix[3][2];
    bool orthographic = abs(_ProjectionMatrix[2][3]) < 0.5;
    return orthographic ? (b - ndc) / a : b / (ndc + a);
}
